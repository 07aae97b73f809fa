namespace Cloudpeak.Net.Rows;

/// <summary>
/// The rankings: combat power (ZhanLi), tournament grade (DaBi), sect (ZongMen) building score, game time, disciples of
/// heaven grade (TianJi), disciples recruited, and best weapon (FaQi).
/// </summary>
[WireName("RoleRankType")]
public enum RoleRankType { None, TotalZhanLi, DaBiLevel, ZongMenBuild, GameYear, TianJiStudent, RecruitStudentNum, BestFaQi }

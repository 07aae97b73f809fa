namespace Cloudpeak.Items;

/// <summary>What an advert is watched for. <see cref="ADManager"/> rewards only some; for the rest, whoever asks does.</summary>
public enum ADType
{
    None = 0,
    ReviveTiLi = 1, // stamina
    ReceiveOfflineIncome = 2,
    JieSuanLieXi = 3, // a rift's result
    TalentTest = 4,
    MiJingDouble = 5, // a secret realm's result
    ADBrushStudent = 6, // new candidates
    ADRecruitStudentNum = 7,
    AddMatchParticipateNum = 8,
    DailyFuli = 9, // the shop's daily gifts
    JieSuanLiLian = 10, // a trial's result
}

namespace Cloudpeak.Playtest.Samples;

/// <summary>Brings a new game to the states that tests and pictures start from. Each subsystem's share has a file of its own.</summary>
public static partial class SampleGame
{
    public const string LeaderName = "云归子";

    /// <summary>Leaves the game as the choice of element, the naming and the first fight would.</summary>
    public static void SkipOpening()
    {
        Live.Leader.name = LeaderName;
        Live.Leader.gender = Gender.Male;
        RoleManager.Instance.RdmFace(Live.Leader);
        Live.Save.AllZongMenData.ZongMenName = "临时宗门";
        Live.Save.AllAchievementData.KilledEnemy = "30004|1";
        // Pending: XueMaiChoosePanel's confirmation for fire; TaskManager's own record of the kill, and the thug's removal
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
    }

    public static void Develop()
    {
        Live.Save.AllZongMenData.ZongMenName = "云峰宗";
        (Live.Save.TimeData.Year, Live.Save.TimeData.Month) = (3, 4);
        DevelopDisciples();
    }
}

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
        XueMaiChoosePanel.GiveLeader(YuanSuType.Fire);
        BeatThug();
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
    }

    public static void Develop()
    {
        Live.Save.AllZongMenData.ZongMenName = "云峰宗";
        (Live.Save.TimeData.Year, Live.Save.TimeData.Month) = (3, 4);
        DevelopDisciples();
        DevelopSect();
        DevelopTasks();
        DevelopItems();
        DevelopWorld();
        DevelopEquipment();
    }

    static void BeatThug()
    {
        var tasks = TaskManager.Instance;
        if (tasks.FindNPCById(NPCIDType.HunHun) is { } thug)
            tasks.RemoveNPC(thug.OnlyId);
        tasks.GetAchievement(AchievementType.KillEnmey, $"{EnemyIdType.HunHun}");
        Live.Save.NewGuideData.AccomplishStatus[Live.Save.NewGuideData.IdList.IndexOf((int)NewGuideIdType.PointHunHun)] = NewGuideManager.Done;
        PanelManager.Instance.curYieldShowInMainPanelType = YieldShowInMainPanelType.None;
        tasks.ShowFirstGuide();
    }
}

namespace Cloudpeak.Tests;

/// <summary>Small worlds for tests of rules, made without starting the application.</summary>
static class Fixture
{
    public static void LoadShippedTables()
    {
        DataTable.LoadTableData(ConstantVal.GetFileInStreamPath(DataTable.Folder));
        DataTable.LoadSOData();
    }

    /// <summary>The least that counts as a whole save.</summary>
    public static GameInfo Save(string leaderName = "掌门", int slot = 0) => new()
    {
        QuIndex = slot,
        SaveTime = 1000,
        VersionName = "3.0.0",
        TheId = 1,
        PlayerPeople = new() { OnlyId = 1, IsPlayer = true, Name = leaderName },
        TimeData = new() { Year = 1, Month = 1, Day = 1, Week = 1 },
        ItemModel = new(),
        StudentData = new(),
    };

    /// <summary>Makes a save the live one as it is, with no reconciling and no manager started.</summary>
    public static GameInfo Play(GameInfo save)
    {
        RoleManager.Instance._CurGameInfo = save;
        ArchiveManager.Instance.curArchiveIndex = save.QuIndex;
        NeiCunModel.Instance.Init();
        return save;
    }

    public static List<SinglePropertyNeiCunData> Cells(params (PropertyIdType Id, int Num)[] values) =>
        [.. values.Select(value => new SinglePropertyNeiCunData { id = value.Id, num = value.Num })];

    /// <summary>A list that gains an entry each time that one of these events is broadcast.</summary>
    public static List<TheEventType> Hear(params TheEventType[] types)
    {
        List<TheEventType> heard = [];
        foreach (var type in types)
            EventCenter.Register(type, () => heard.Add(type));
        return heard;
    }
}

namespace Cloudpeak.Tools;

/// <summary>Does for a developer scene what the start-up does for the game.</summary>
public static class TestSceneManager
{
    /// <summary>The tables are loaded when this returns, on a fresh install too.</summary>
    public static void SetTable()
    {
        DataFiles.CopyFromStreamToPersist();
        DataTable.LoadData();
    }

    /// <summary>A new game that belongs to no slot, and so is never written.</summary>
    public static void StartScratchGame()
    {
        SetTable();
        Game.Instance.openNewGuide = false;
        RoleManager.Instance.Init(0);
        RoleManager.Instance.RdmFace(Live.Leader);
    }
}

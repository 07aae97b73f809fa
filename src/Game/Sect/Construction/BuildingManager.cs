namespace Cloudpeak.Sect;

public enum MountainMode { None, Building, Common }

/// <summary>Switches the mountain in and out of building mode, and upgrades the sect's three halls.</summary>
public sealed partial class BuildingManager : CommonInstance<BuildingManager>
{
    public MountainMode curMode { get; private set; }

    /// <summary>Whether building mode moves a standing building rather than placing a new one.</summary>
    public bool onlyMove { get; private set; }

    public bool InBuildingMode => curMode == MountainMode.Building;

    public override void Init()
    {
        base.Init();
        curMode = MountainMode.Common;
    }

    public void EnterBuildingBuildingMove(int settingId) => Enter(TheEventType.EnterBuildingMode, moving: false, settingId);

    public void EnterOnlyMovingBuildingMode(SingleDanFarmData farm) =>
        Enter(TheEventType.EnterOnlyMoveBuildingMode, moving: true, farm);

    public void QuitBuildingMode()
    {
        EventCenter.Broadcast(TheEventType.QuitBuildingMode);
        curMode = MountainMode.Common;
        GameSceneManager.OpenMainScreen();
    }

    /// <summary>The mountain has gone, and the way out of building mode with it.</summary>
    public void AbandonBuildingMode() => curMode = MountainMode.Common;

    public SingleDanFarmData? FindDanFarmDataByOnlyId(ulong onlyId) =>
        Live.Save.AllDanFarmData.DanFarmList.FirstOrDefault(farm => farm.OnlyId == onlyId);

    void Enter(TheEventType announcement, bool moving, object building)
    {
        (curMode, onlyMove) = (MountainMode.Building, moving);
        Ui.Open<BuildingModePanel>(moving, building);
        EventCenter.Broadcast(announcement, building);
    }
}

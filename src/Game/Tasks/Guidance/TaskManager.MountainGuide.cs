/*
 * Handles the guided tasks that are done at the sect's buildings. GuideOnMountain picks a guide by
 * the task's kind, goes to the mountain scene if needed and runs it. The guides find a building in
 * Census, then use ScrollTo or JumpTo to bring its view into sight and point at it, or point at a
 * main screen button. They also set the flags that the next panel reads, and where something is
 * missing many show a toast instead.
 */
using System.Diagnostics.CodeAnalysis;

namespace Cloudpeak.Tasks;

// The task guide for what is done on the sect's mountain.
public sealed partial class TaskManager
{
    const string NotBuilt = "您尚未建造该建筑", NoForge = "您还没有炼器房，请先建造一个";
    const int AlchemyFurnaceId = 10006, GemFurnaceId = 60001, WarehouseId = 70001;

    /// <summary>Says whether the task is of a kind that is done on the mountain.</summary>
    bool GuideOnMountain(NpcTask task)
    {
        var definition = task.Definition;
        string target = definition.commonAccomplishCondition;
        // Only chosen here and run later, so that kinds done elsewhere do not cause a change of
        // scene.
        Action? guide = definition.taskType switch
        {
            TaskType.DanFarmNum => () => GuideToBuild(task),
            TaskType.QuanLiNum => GuideToFullEffort,
            TaskType.EquipNum => () => GuideToForge(definition.needItem),
            TaskType.StudentZuoZhen => () => GuideToStation(Fields.Of(target)),
            TaskType.HaveABLevelCFarm => () => GuideToUpgrade(Fields.Of(target)),
            TaskType.UpgradeEquip => GuideToStrengthen,
            TaskType.UnlockFarmPosNum => GuideToUnlockPlot,
            TaskType.LianDan => () => GuideToAlchemy(definition.needItem),
            TaskType.StudentUseCangKu => () => JumpTo(BuildingOf(WarehouseId)),
            TaskType.PutItemInCangKu => () => GuideToStore(target.ToInt32()),
            TaskType.MakeGem => GuideToGemFurnace,
            TaskType.ZhaoMuDiZi or TaskType.ZhaoMuStudent or TaskType.UpgradeZongMen => () => ShowTutorialStep(task),
            _ => null,
        };
        // Lets ShowGuide try its other routes.
        if (guide is null)
            return false;

        // The guides look for building views in the MountainPanel, so the scene change has to come
        // before they run.
        if (GameSceneManager.Current != SceneType.Mountain)
            GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
        guide();
        // True even if the guide ended in a toast, which keeps ShowGuide from adding a tutorial
        // step on top.
        return true;
    }

    void GuideToBuild(NpcTask task)
    {
        // The build button gets the finger first; the task's tutorial step follows if it has one,
        // and without one the guide is switched off.
        PointAtMainScreen(BuildButton);
        (guide_buildFarm, guide_buildFarmId) = (true, task.Definition.needDanFarmId);
        ShowTutorialStep(task);
    }

    static void GuideToFullEffort()
    {
        // Takes the first building that is doing common work and does not yet have full effort
        // switched on.
        var building =
            Census.Buildings.FirstOrDefault(farm => farm is { IsWorking: true, Work: DanFarmWorkType.Common, OpenQuanLi: false });
        if (building is null)
            Ui.Toast("尚未满足允许全力生产的建筑");
        else
            ScrollTo(building, "btn_zone");
    }

    void GuideToForge(int itemId)
    {
        // Returns before the flag is set, so no forge panel is left with a hint for a task that
        // cannot be started yet.
        if (BuildingOf(DanFarmType.LianQi) is not { } forge)
        {
            Ui.Toast(NoForge);
            return;
        }

        (guide_makeEquip, guide_makeEquipId) = (true, itemId);
        JumpTo(forge);
    }

    void GuideToStation(Fields target)
    {
        // For "10006|2|3" this finds the first building with setting id 10006 and hints at talent
        // 3. The count of 2 is not needed for pointing, and a missing third field gives talent 0.
        var building = BuildingOf(target.First);
        // After a true result the compiler knows that building is not null, thanks to the
        // attribute on ScrollTo's parameter.
        if (!ScrollTo(building))
            return;
        chooseValidStudentZuoZhen = true;
        chooseValidStudentZuoZhenFarmOnlyId = building.OnlyId;
        chooseValidStudentZuoZhenTalent = (StudentTalent)target.Third;
    }

    void GuideToUpgrade(Fields target)
    {
        // The first field, the number of buildings wanted, is dropped. For "2|5|10006" the player
        // is led to one building with setting id 10006 that is still below level 5.
        var (_, level, settingId) = target;
        string? name = DataTable.FindDanFarmSetting(settingId)?.name;
        var building = Census.Buildings.FirstOrDefault(farm => farm.SettingId == settingId && farm.CurLevel < level);
        if (building is null)
            Ui.Toast($"您尚未建造{name}，请先建造");
        else if (building.State == DanFarmStatusType.Upgrading)
            Ui.Toast($"请等待{name}建造或升级完毕");
        else if (ScrollTo(building))
            (danFarmUpgrade, danFarmUpgradeOnlyId) = (true, building.OnlyId);
    }

    void GuideToStrengthen()
    {
        // Strengthening needs a forge, but the finger then goes to the disciples' button and not
        // to the forge itself.
        if (BuildingOf(DanFarmType.LianQi) is null)
        {
            Ui.Toast(NoForge);
            return;
        }

        PointAtMainScreen(DisciplesButton);
        guide_intenseEquip = true;
    }

    void GuideToUnlockPlot()
    {
        // Shows the spirit stones needed and leaves without a finger or flag when a plot cannot be
        // unlocked.
        if (!ZongMenManager.Instance.JudgeIfCanUnlockFarm())
        {
            Ui.Toast($"还需{Live.Save.AllDanFarmData.UnlockFarmNeedLingShiNum}灵石");
            return;
        }

        PointAtMainScreen(BuildButton);
        guide_unlockPos = true;
    }

    void GuideToAlchemy(int itemId)
    {
        // The flag is set only if the furnace was found, so the hint does not linger for a panel
        // the player was not led to.
        if (JumpTo(BuildingOf(AlchemyFurnaceId)))
            (guide_lianDan, guide_lianDanId) = (true, itemId);
    }

    void GuideToStore(int itemType)
    {
        if (JumpTo(BuildingOf(WarehouseId)))
            (guide_cangKu, guide_cangKuTargetItemType) = (true, itemType);
    }

    void GuideToGemFurnace()
    {
        // The check goes by the building's kind and the jump by its setting id; if the jump finds
        // no view, no flag is set.
        if (BuildingOf(DanFarmType.BaguaLu) is null)
            Ui.Toast("您还没有八卦炉，请先建造一个");
        else if (JumpTo(BuildingOf(GemFurnaceId)))
            guide_makeGem = true;
    }

    static SingleDanFarmData? BuildingOf(int settingId) => Census.Buildings.FirstOrDefault(farm => farm.SettingId == settingId);

    static SingleDanFarmData? BuildingOf(DanFarmType type) => Census.Buildings.FirstOrDefault(farm => farm.Kind == type);

    /// <summary>
    /// Null if there is no building, the mountain panel is not open or the panel has no view for
    /// it.
    /// </summary>
    static Node? ViewOf(SingleDanFarmData? building) =>
        building is null ? null : Ui.Find<MountainPanel>()?.FindFarmViewByOnlyId(building.OnlyId);

    /// <summary>Scrolls the mountain to a building and points at it or at a control of it, or says that there is none.</summary>
    static bool ScrollTo([NotNullWhen(true)] SingleDanFarmData? building, string? control = null)
    {
        // A building without a view is treated like a missing one, since there is nothing to point
        // at.
        if (building is null || ViewOf(building) is not { } view)
        {
            Ui.Toast(NotBuilt);
            return false;
        }

        EventCenter.Broadcast(TheEventType.NevigateToMountainPos, view);
        // If the named control is not in the view no finger appears, yet the result is still true
        // because the building was found.
        PointAt(control is null ? view : view.Find(control));
        return true;
    }

    /// <summary>Brings a building into sight at once and points at it; nothing if there is none.</summary>
    static bool JumpTo(SingleDanFarmData? building)
    {
        // Stays silent on failure, unlike ScrollTo, so a caller that wants a message must give its
        // own.
        if (ViewOf(building) is not { } view)
            return false;
        EventCenter.Broadcast(TheEventType.NevigateToMountainPos, view);
        PointAt(view);
        return true;
    }
}

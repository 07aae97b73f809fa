namespace Cloudpeak.Tasks;

/// <summary>
/// Where a daily task's 前往 leads: to the building, panel or land on which the deed is done, or, when that place is not
/// there yet, a toast that says why.
/// </summary>
static class DailyTaskRoute
{
    const string NoSuchEventMessage = "眼下还没有这类事件出现，请过些时日再来";

    static JumpPageManager Jumps => JumpPageManager.Instance;

    public static void Follow(SingleDailyTaskData task)
    {
        var row = task.Setting;
        var kind = row.taskType.ToEnum<TaskType>();
        switch (kind)
        {
            case TaskType.LianDan2:
                Jumps.JumpToLianDanFang();
                break;
            case TaskType.RarityEquipNum:
                Jumps.JumpToEquipBuilding();
                break;
            case TaskType.MakeGem or TaskType.CompositeGem:
                Jumps.JumpToGemBuilding();
                Ui.Find<LianDanBuildingPanel>()?.ShowGemWork(combining: kind == TaskType.CompositeGem);
                break;
            case TaskType.AddItemToCangKu:
                Jumps.JumpToCangKu();
                break;
            case TaskType.TianFuJueXingNum or TaskType.StudentUpgradeCount:
                Jumps.JumpToXiuLian();
                break;
            case TaskType.UpgradeRarityEquip:
                StrengthenEquipment();
                break;
            case TaskType.ZhaoMuDiZi:
                if (JumpPageManager.Travel(SceneType.Mountain))
                    Ui.Open<ShanMenPanel>();
                break;
            case TaskType.TaoFa:
                Jumps.JumpToTaoFa();
                if (RealmOfTheme(Fields.Of(row.param).First) is { } realm)
                    Ui.Find<OutsidePanel>()?.LookAtTaoFa(realm);
                break;
            case TaskType.LiLian:
                if (JumpPageManager.Travel(SceneType.OutsideMap))
                    Ui.Find<OutsidePanel>()?.LookAtLiLian();
                break;
            case TaskType.Explore:
                JumpPageManager.Travel(SceneType.MiJing);
                break;
            case TaskType.PassedMaxLieXiLevel:
                ToTheRifts();
                break;
            case TaskType.AccomplishMapEvent:
                ToMapEvent(Fields.Of(row.param).First);
                break;
            default:
                JumpPageManager.Travel(SceneType.Mountain);
                break;
        }
    }

    /// <summary>The secret realm whose levels are of this theme (taofa type).</summary>
    static int? RealmOfTheme(int theme) =>
        DataTable._miJingLevelList.FirstOrDefault(level => level.taoFaType.ToInt32() == theme)?.miJingId.ToInt32();

    /// <summary>Equipment is strengthened from its wearer, and only once the sect has a forge.</summary>
    static void StrengthenEquipment()
    {
        if (ZongMenManager.Instance.FindTypeFarmList(DanFarmType.LianQi) is [])
            Jumps.JumpToEquipBuilding();
        else
            Jumps.JumpToXiuLian();
    }

    /// <summary>The rifts lie beyond the gate of the land below, which the elder who keeps it may still bar.</summary>
    static void ToTheRifts()
    {
        if (GameSceneManager.Current != SceneType.WorldMap)
        {
            if (!JumpPageManager.Travel(SceneType.OutsideMap))
                return;
            OutsidePanel.EnterWorld();
        }

        if (GameSceneManager.Current == SceneType.WorldMap)
            Ui.Find<WorldMapPanel>()?.SwitchToLieXi();
    }

    /// <summary>To the first event of the kind that has appeared: on the land below, or on a map of the wide world.</summary>
    static void ToMapEvent(int eventType)
    {
        var placed = Live.Save.AllMapEventData.SingleMapEventList.Where(placed =>
            DataTable.FindMapEventSetting(placed.SettingId)?.type.ToInt32() == eventType).ToList();
        if (placed.Find(placed => placed.MapSceneType == (int)SceneType.OutsideMap) is { } outside)
        {
            if (JumpPageManager.Travel(SceneType.OutsideMap))
                Ui.Find<OutsidePanel>()?.LookAtMapEvent(outside.OnlyId);
        }
        else if (placed.Count > 0)
        {
            if (GameSceneManager.Current != SceneType.WorldMap && JumpPageManager.Travel(SceneType.OutsideMap))
                OutsidePanel.EnterWorld();
        }
        else
        {
            Ui.Toast(NoSuchEventMessage);
        }
    }
}

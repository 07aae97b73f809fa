namespace Cloudpeak.Framework;

/// <summary>Takes the player from a hint to the screen where the thing is done.</summary>
public sealed class JumpPageManager : CommonInstance<JumpPageManager>
{
    const string InRiftMessage = "当前正在界域裂隙，请掌门回到宗门";

    static SceneType Scene => GameSceneManager.Current;

    static bool IsAway => Scene is SceneType.SingleMap or SceneType.Battle;

    public void JumpToWorldMap() => Travel(SceneType.WorldMap);

    /// <summary>To the expeditions (taofa) at the foot of the mountain.</summary>
    public void JumpToTaoFa()
    {
        if (Travel(SceneType.OutsideMap))
            Ui.Find<OutsidePanel>()?.LookAtTaoFa();
    }

    public void JumpToEquipBuilding() => JumpToBuilding(DanFarmType.LianQi, "您还没有炼器房，请先建造一个");

    public void JumpToGemBuilding() => JumpToBuilding(DanFarmType.BaguaLu, "您还没有八卦炉，请先建造一个");

    public void JumpToLianDanFang() => JumpToBuilding(DanFarmType.LianDanLu, "您还没有炼丹炉，请先建造一个");

    public void JumpToCangKu() => JumpToBuilding(DanFarmType.CangKu, "您还没有练功房，请先建造一个");

    /// <summary>To the disciples' cultivation (xiulian).</summary>
    public void JumpToXiuLian() => Ui.Open<StudentHandlePanel>();

    public void JumpToSkill() => Ui.Open<PlayerPeoplePanel>(0).ShowSkills();

    public void JumpToChangeYuanSu()
    {
        Ui.Open<TrainPanel>();
        Ui.Open<XueMaiPanel>(Live.Leader).btn_change.Click();
    }

    public void JumpToIntense(ulong onlyId)
    {
        if (Scene == SceneType.SingleMap)
            Ui.Toast("当前正在界域裂隙，请掌门回到宗门后再强化吧");
    }

    /// <summary>Switches scene, unless the leader is in a rift or a battle; says whether the leader went.</summary>
    public static bool Travel(SceneType destination)
    {
        if (Scene == SceneType.SingleMap)
            Ui.Toast(InRiftMessage);
        if (IsAway)
            return false;
        GameSceneManager.Instance.GoToScene(destination, refresh: true);
        return true;
    }

    static void JumpToBuilding(DanFarmType type, string noneMessage)
    {
        if (IsAway || !Travel(SceneType.Mountain))
            return;
        if (ZongMenManager.Instance.FindTypeFarmList(type) is not [var first, ..])
        {
            Ui.Toast(noneMessage);
            return;
        }

        if (Ui.Find<MountainPanel>()?.FindFarmViewByOnlyId(first.OnlyId) is not { } view)
            return;
        EventCenter.Broadcast(TheEventType.NevigateToMountainPos, view);
        view.OnClickedFarm();
    }
}

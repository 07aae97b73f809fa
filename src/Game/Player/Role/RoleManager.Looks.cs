namespace Cloudpeak.Player;

// Faces, and the leader's avatar (touxiang) with its frame (kuang).
public sealed partial class RoleManager
{
    /// <summary>The item id of the avatar that the leader shows.</summary>
    public int CurTouXiang => ChosenLook.Avatar is { Length: > 0 } id ? id.ToInt32() : ItemIdType.DefaultTouXiang;

    public int CurTouXiangKuang => ChosenLook.Frame is { Length: > 0 } id ? id.ToInt32() : ItemIdType.DefaultTouXiangKuang;

    /// <summary>The two item ids as the save holds them; either is empty until one is chosen.</summary>
    (string Avatar, string Frame) ChosenLook
    {
        get
        {
            string[] parts = _CurGameInfo.TouXiang.Split('|', 2, StringSplitOptions.TrimEntries);
            return (parts[0], parts.ElementAtOrDefault(1) ?? "");
        }
    }

    public void RdmFace(PeopleData p) =>
        WearFace(p, ConstantVal.FacePartCounts(p.gender).Select(count => RandomManager.Next(0, count)));

    public void SetFace(PeopleData p, IEnumerable<int> indexList)
    {
        WearFace(p, indexList);
        SendTouXiangAndKuangInfoToServer();
    }

    /// <summary>The picture, under "Item/", that an avatar item has for the leader's gender.</summary>
    public string TouXiangPath(int id) => CommonUtil.ForLeadersGender(DataTable.FindItemSetting(id)?.param ?? "");

    /// <summary>Whether this is the avatar in use.</summary>
    public bool CheckIfHaveTouXiang(int settingId) => settingId == CurTouXiang;

    /// <summary>Whether this is the frame in use.</summary>
    public bool CheckIfHaveTouXiangKuang(int settingId) => settingId == CurTouXiangKuang;

    public void ChangeTouXiang(ItemSetting setting)
    {
        if (!Ui.Refused(Live.Inventory.Holds(setting.Id) ? null : "未获得该头像"))
            ChangeLook(setting.Id == ItemIdType.DefaultTouXiang ? "" : $"{setting.Id}", ChosenLook.Frame);
    }

    public void ChangeTouXiangKuang(ItemSetting setting)
    {
        if (!Ui.Refused(Live.Inventory.Holds(setting.Id) ? null : "未获得该头像框"))
            ChangeLook(ChosenLook.Avatar, $"{setting.Id}");
    }

    /// <summary>Tells the server how the leader looks, for the rankings.</summary>
    public void SendTouXiangAndKuangInfoToServer()
    {
        var (avatar, frame) = ChosenLook;
        List<int> face = [.. Live.Leader.portraitIndexList];
        ClientManager.Instance?.SendRT(NetCmd.EntityRpc, "SetTouXiangAndKuang", (int)Live.Leader.gender, face, avatar, frame);
    }

    static void WearFace(PeopleData p, IEnumerable<int> parts)
    {
        p.portraitIndexList.ReplaceWith(parts);
        p.portraitType = PortraitType.ChangeFace;
    }

    void ChangeLook(string avatar, string frame)
    {
        _CurGameInfo.TouXiang = $"{avatar}|{frame}";
        EventCenter.Broadcast(TheEventType.ChangeTouXiang);
        Ui.Toast("修改成功");
        SendTouXiangAndKuangInfoToServer();
    }
}

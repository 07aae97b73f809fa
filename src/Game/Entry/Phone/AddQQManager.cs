namespace Cloudpeak.Entry;

/// <summary>The bridge to the phone, named after the first thing that it did: joining the players' chat group.</summary>
public sealed class AddQQManager : CommonInstance<AddQQManager>
{
    /// <summary>Set by the host. Without one, every call goes unanswered.</summary>
    public IAndroidActivity? Activity { get; set; }

    /// <summary>Lets the player into the chat group. The server sends the current one.</summary>
    public Secret AndroidKey { get; private set; } = GameSettings.Current.ChatGroupKey;

    public void CallAndroidMethod(string method, params object?[] args) => Activity?.Call(method, args);

    public T? CallAndroidMethod<T>(string method, params object?[] args) => Activity?.Call(method, args) is T result ? result : default;

    /// <summary>Tells the account service how the sect stands at an "enterServer" or a "levelUp".</summary>
    public void ReportRole(string kind)
    {
        var sect = Live.Save.AllZongMenData;
        ReportRole(kind, sect.ZongMenName, sect.ZongMenLevel, (int)ItemManager.Instance.FindItemCount(ItemIdType.TianJing));
    }

    public void ReportRole(string kind, string sectName, int level, int tianJing)
    {
        int zone = Game.Instance.curServerIndex;
        string shownZone = $"{M_ServerData.ShownNumber(zone)}";
        CallAndroidMethod("OnSendRoleData", kind, Live.Save.TheGuid, sectName, level, shownZone, M_ServerData.fuNameList[zone], tianJing);
    }

    public void OnJoinQQGroup() => Game.Instance.clientManager.SendRT(NetCmd.EntityRpc, "JOINQQGROUP");

    public void OnReallyJoinQQGroup(string key)
    {
        AndroidKey = new Secret(key);
        if (!JoinQQGroup())
            Ui.Toast("未安装手Q或者版本不支持！");
    }

    public bool JoinQQGroup() => CallAndroidMethod<bool>("joinQQGroup", AndroidKey.Value);
}

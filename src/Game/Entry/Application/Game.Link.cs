namespace Cloudpeak.Entry;

// The link to the game server: its dial, its hooks, the version check and the login sent on it.
public sealed partial class Game
{
    /// <summary>The box that offers play without the server while it waits for the player's answer, and what it says.</summary>
    (OnlyOkHintPanel Box, string Said)? offlineOffer;

    void OfferOffline() => ShowOfflineOffer(new HintData("未能连接到网络，单机版可正常游戏，但可能部分功能受限", PlayOffline));

    /// <summary>Opens a box whose button takes the offer to play without the server, which a ban may take back.</summary>
    void ShowOfflineOffer(HintData offer) => offlineOffer = (Ui.OpenOnTop<OnlyOkHintPanel>(offer), offer.content);

    /// <summary>The box that holds the screen (<see cref="LoginFlow.HeldBy"/>), and what it says.</summary>
    (OnlyOkHintPanel Box, string Said)? screenHold;

    /// <summary>
    /// Takes back the offer to play without the server that waits for the player's answer: its box closes, and its button
    /// can no longer be taken.
    /// </summary>
    void WithdrawOfflineOffer() => CloseBox(ref offlineOffer);

    /// <summary>Closes the box that holds the screen, for one that outranks it (<see cref="LoginStep.ReplacesHold"/>).</summary>
    void ReleaseScreenHold() => CloseBox(ref screenHold);

    /// <summary>Closes a box that the login opened, if it still says what it did, and forgets it.</summary>
    static void CloseBox(ref (OnlyOkHintPanel Box, string Said)? opened)
    {
        if (opened is ({ } box, var said) && box.Says(said))
            box.Close();
        opened = null;
    }

    public void Connect(int serverIndex, bool closeForeConnect)
    {
        const int GoodbyeMilliseconds = 100;
        var closing = Login.State.DialledZone;
        Raise(LoginEvent.Dialled, new LoginFacts(Zone: serverIndex));
        if (closeForeConnect)
        {
            clientManager.client.Close(true, GoodbyeMilliseconds);
            MarkClosedLinkCalls(closing);
        }

        clientManager.ip = GameSettings.Current.ServerHost;
        clientManager.port = GameSettings.Current.InitPort + serverIndex;
        clientManager.Connect();
    }

    void CheckUpgradeEdition()
    {
        clientManager.SendRT(NetCmd.EntityRpc, "REQUESTFORCEUPGRADE", ConstantVal.AppVersion);
    }

    public void GoToDLNewEdition() => Host.Device.OpenUrl(GameSettings.Current.AppStoreUrl);

    /// <summary>
    /// Asks for the update that the server demands. Its button opens the game's page and asks again: the start goes no
    /// further, and a screen left on its login would not say why.
    /// </summary>
    void DemandUpdate()
    {
        const string Demand = "当前客户端版本过低，是否前往更新？";
        screenHold = (Ui.OpenOnTop<OnlyOkHintPanel>(new HintData(Demand, () =>
        {
            GoToDLNewEdition();
            DemandUpdate();
        })), Demand);
    }

    void ListenToServer()
    {
        var client = clientManager.client;
        client.AddRpc(this);
        client.AreCallsKept = () => ArePurchasesSaved;
        client.OnConnectFailedHandle += OnConnectFailed;
        client.OnConnectedHandle += OnConnected;
        client.OnConnectLostHandle += OnConnectLost;
        client.OnReconnectHandle += OnReconnected;
    }

    void SendLogin(bool reconnect)
    {
        Raise(LoginEvent.LoginSent);
        clientManager.SendRT("Login", Live.Save.TheGuid, Host.Device.Id, "", reconnect);
    }

    /// <summary>
    /// A server that takes the login and never answers it, or whose link drops before it does, is given up as one that cannot
    /// be reached, after the client's own number of tries or the bounded wait; a link that keeps coming back would otherwise
    /// keep the start screen on its login for good.
    /// </summary>
    void WatchLogin() => Raise(LoginEvent.Waited);

    void OnConnectLost() => Raise(LoginEvent.LinkLost, tries: clientManager.client.ReconnectCount);

    void GiveUpLogin(string why)
    {
        Log.Warning($"{why}: the game goes on without it.");
        clientManager.client.Abandon();
    }

    void OnConnected()
    {
        clientManager.SendRT([0]);
        Raise(LoginEvent.LinkOpened);
    }

    void OnReconnected() => Raise(LoginEvent.LinkBack);

    void OnConnectFailed() => Raise(LoginEvent.LinkFailed);

    void PlayOffline() => Raise(LoginEvent.OfflineChosen);
}

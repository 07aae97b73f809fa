namespace Cloudpeak.Entry;

// The server's answers to the login and to the version check.
public sealed partial class Game
{
    [Rpc]
    void SuccessConnect(bool isRight) =>
        Raise(LoginEvent.Greeted);

    [Rpc]
    void IfForceUpgrade(bool forceUpgrade) => Raise(forceUpgrade ? LoginEvent.EditionOutdated : LoginEvent.EditionRight);

    [Rpc]
    void RegisterCallback(bool theBool, string? theStr, Roledata_zelvaneData? theData) =>
        Raise(LoginEvent.Registered, new LoginFacts(Said: theStr, Row: theData));

    /// <summary>The server registered the account that the login waits for: its row is taken, and the phone told of the new role.</summary>
    static void TakeRegistration(LoginFacts said)
    {
        Log.Info(ServerText.ForLog(said.Said));
        if (said.Row is not { } row)
        {
            // The login's own answer follows, and says what becomes of it.
            Log.Warning("The server registered an account without its row.");
            return;
        }

        AdoptAccount(row);
        AddQQManager.Instance.ReportRole("createRole", "初始宗门", level: 1, tianJing: 0);
    }

    [Rpc]
    void LoginCallback(bool theBool, string? theStr, Roledata_zelvaneData? theData, bool reconnect)
    {
        // An answer from another zone's link, a lock among them, is dropped before it can be taken for the chosen zone's. A
        // refusal is followed at once by the refusal itself, and an acceptance by the server's acceptance.
        var reply = !theBool ? LoginReply.Refused : theData is null ? LoginReply.AcceptedWithoutRow : LoginReply.Accepted;
        Raise(LoginEvent.Answered,
            new LoginFacts(Reply: reply, LockEnd: theBool ? 0 : LockEnd(theData), Resumes: reconnect, Said: theStr, Row: theData));
    }

    /// <summary>
    /// A login was accepted: by the server, with the account's <paramref name="row"/> (one without it is a refusal), which is
    /// taken and shown; or without the server, with none. The player is let in, or told that the link is back where the login
    /// <paramref name="rejoined"/> the session of a game entered.
    /// </summary>
    static void OnLoginAccepted(bool rejoined, Roledata_zelvaneData? row)
    {
        if (row is not null)
        {
            AdoptAccount(row);
            EventCenter.Broadcast(TheEventType.ShowRoleId, row.Id);
        }

        if (rejoined)
            Ui.Toast("重连成功！");
        else
            EventCenter.Broadcast(TheEventType.SuccessLogIn);
    }

    /// <summary>
    /// A refusal is a ban while the account is locked, and the login then says until when: the game stays on that
    /// (<see cref="LoginAction.RefuseLocked"/>), as the refusal's row has the lock follow. Any other refusal, such as an account
    /// that belongs to another game's data, gives the server's <paramref name="said"/> reason (none for an acceptance without
    /// the account's row) and, on the start screen, lets the player go on without the server, as a failed connection does;
    /// behind a box that holds the screen (<see cref="LoginFlow.HeldBy"/>) it tells nothing, for that box says all there is.
    /// </summary>
    void OnLoginRefused(LoginStep step, LoginReply reply, string? said)
    {
        bool refused = reply == LoginReply.Refused;
        Log.Warning(refused
            ? $"The server refused the login: {ServerText.ForLog(said)}"
            : "The server accepted the login without the account's row: taken as a refusal without a reason.");
        string? reason = refused ? said : null;
        // A refused login is answered once. On the start screen the link closes, and what came behind the refusal is still
        // the server's word, as the login's rows take it: a ban holds, a second answer is passed over. In the game what came
        // behind goes with the link.
        if (Login.Entered)
            clientManager.client.Abandon();
        else
            clientManager.client.Close(isWait: false);
        if (step.Action == LoginAction.RefuseLocked || Login.HeldBy != ScreenHold.None)
            return;

        string why = ServerText.ForHint(reason) is { Length: > 0 } shown ? shown : "服务器拒绝了登录";
        var offer = step.OffersOffline ? PlayOffline : (Action?)null;
        var hint = new HintData($"{why}\n单机版可正常游戏，但可能部分功能受限", offer) { IsPlain = true };
        if (offer is null)
            Ui.OpenOnTop<OnlyOkHintPanel>(hint);
        else
            ShowOfflineOffer(hint);
    }

    static void AdoptAccount(Roledata_zelvaneData row)
    {
        Live.Save.TheGuid = row.TheGuid ?? "";
        Live.Save.RoleId = row.Id;
    }
}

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
    void RegisterCallback(bool theBool, string? theStr, Roledata_zelvaneData? theData)
    {
        if (Raise(LoginEvent.Registered) != LoginStep.Go)
            return;

        Log.Info(ServerText.ForLog(theStr));
        if (theData is null)
        {
            // The login's own answer follows, and says what becomes of it.
            Log.Warning("The server registered an account without its row.");
            return;
        }

        AdoptAccount(theData);
        AddQQManager.Instance.ReportRole("createRole", "初始宗门", level: 1, tianJing: 0);
    }

    [Rpc]
    void LoginCallback(bool theBool, string? theStr, Roledata_zelvaneData? theData, bool reconnect)
    {
        // An answer from another zone's link, a lock among them, is dropped before it can be taken for the chosen zone's. An
        // acceptance is followed at once by the server's acceptance, whose step comes back.
        var reply = !theBool ? LoginReply.Refused : theData is null ? LoginReply.AcceptedWithoutRow : LoginReply.Accepted;
        var step = Raise(LoginEvent.Answered, reply: reply, lockEnd: theBool ? 0 : LockEnd(theData), resumes: reconnect);
        switch (step)
        {
            case LoginStep.Refuse or LoginStep.RefuseAndOfferOffline or LoginStep.RefuseLocked:
                Log.Warning(reply == LoginReply.Refused
                    ? $"The server refused the login: {ServerText.ForLog(theStr)}"
                    : "The server accepted the login without the account's row: taken as a refusal without a reason.");
                OnLoginRefused(step, reply == LoginReply.Refused ? theStr : null);
                return;
            case LoginStep.Go or LoginStep.LiftBan or LoginStep.Rejoin or LoginStep.LiftBanAndRejoin:
                // An acceptance goes on only with the account's row: one without it is a refusal (above).
                var row = theData!;
                AdoptAccount(row);
                EventCenter.Broadcast(TheEventType.ShowRoleId, row.Id);
                if (step.Rejoins())
                    Ui.Toast("重连成功！");
                else
                    EventCenter.Broadcast(TheEventType.SuccessLogIn);
                return;
        }
    }

    /// <summary>
    /// A refusal is a ban while the account is locked, and the login then says until when: the game stays on that
    /// (<see cref="LoginStep.RefuseLocked"/>), as the refusal's row has the lock follow. Any other refusal, such as an account
    /// that belongs to another game's data, gives the server's <paramref name="reason"/> and, on the start screen, lets the
    /// player go on without the server, as a failed connection does.
    /// </summary>
    void OnLoginRefused(LoginStep step, string? reason)
    {
        // What came behind the refusal goes with the link: a refused login is answered once.
        clientManager.client.Abandon();
        Raise(LoginEvent.Refused);
        if (step == LoginStep.RefuseLocked)
            return;

        string why = ServerText.ForHint(reason) is { Length: > 0 } shown ? shown : "服务器拒绝了登录";
        var offer = step == LoginStep.RefuseAndOfferOffline ? PlayOffline : (Action?)null;
        var hint = new HintData($"{why}\n单机版可正常游戏，但可能部分功能受限", offer) { IsPlain = true };
        Ui.OpenOnTop<OnlyOkHintPanel>(hint);
    }


    static void AdoptAccount(Roledata_zelvaneData row)
    {
        Live.Save.TheGuid = row.TheGuid ?? "";
        Live.Save.RoleId = row.Id;
    }
}

using Cloudpeak.Net.Client;
using Cloudpeak.Net.Rpc;
using Cloudpeak.Net.Rows;
using Cloudpeak.Server;

namespace Cloudpeak.Tests.Online;

/// <summary>The start screen's login against servers that answer it twice or never, and links that keep dropping.</summary>
public sealed class LoginTests : StartScreenLoginTest
{
    GameServer Server => game.Server ?? throw new InvalidOperationException("The built-in server did not start.");

    [Fact]
    public void A_server_that_takes_the_login_and_never_answers_it_lets_the_player_play_offline_within_the_wait()
    {
        var pass = Client.OnRPCExecute;
        var held = Proxy(HoldLogin);
        game.Tap("btn_login");
        game.Until("版本检查完毕");
        game.Until("服务器登陆中……");

        game.Wait(LoginWait - 2);
        Assert.False(game.Shows(Offline) || game.CanTap("btn_newGame"));
        game.Wait(3);
        Assert.True(game.Shows(Offline));

        // The answer that comes after the game has gone on without the server lets nothing in.
        game.Tap("确定");
        game.Until("无角色");
        Assert.NotEmpty(held);
        held.ForEach(pass);
        game.Tap("btn_newGame");
        Assert.Equal((true, false), (Game.Instance.gameEntered, Game.Instance.isLogin));
        Assert.Equal(0, Server.LinkCount);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(0.5f)]
    public void A_link_that_keeps_dropping_before_the_login_is_answered_is_given_up(float seconds)
    {
        Proxy(HoldLogin);
        int links = 0;
        Client.OnConnectedHandle += () => links++;
        Client.OnReconnectHandle += () => links++;
        game.Tap("btn_login");

        float waited = 0;
        for (; !game.Shows(Offline) && waited < LoginWait + 2; waited += seconds)
        {
            game.Wait(seconds);
            Server.Stop();
            Server.Start();
        }

        Assert.True(game.Shows(Offline), $"Still {game.TextOf("txt_playerName")} after {waited} s and {links} links.");
        game.Tap("确定");
        game.Until("无角色");
        game.Wait(5);
        Assert.Equal(0, Server.LinkCount);

        // Quick drops use up the tries before the wait is over.
        if (seconds < 1)
            Assert.True(waited < LoginWait && links >= Client.ReconnectCount, $"{waited} s, {links} links");
    }

    [Fact]
    public void A_login_whose_link_dropped_goes_again_on_the_link_that_comes_back()
    {
        var pass = Client.OnRPCExecute;
        Proxy(HoldLogin);
        game.Tap("btn_login");
        game.Until(() => Game.Instance.Login.AwaitsAnswer);
        Server.Stop();
        Server.Start();
        Client.OnRPCExecute = pass;

        // The client is back after its reconnect interval, and the login with it, before a heartbeat would have woken the server.
        game.Wait(3);

        Assert.True(game.Shows("无角色") && Game.Instance.isLogin, game.TextOf("txt_playerName"));
        Assert.False(game.Shows(Offline));
    }

    [Fact]
    public void A_login_answer_that_comes_twice_is_acted_on_once()
    {
        using var log = new LogRecorder(LogLevel.Info);
        int loggedIn = 0;
        EventCenter.Register(TheEventType.SuccessLogIn, () => loggedIn++);

        // A proxy that sends the whole answer again: the new account's registration and its login.
        List<RPCModel> answer = [];
        Proxy(call =>
        {
            if (!IsLoginAnswer(call))
                return [call];
            answer.Add(call);
            return call.func == "LoginCallback" ? [.. answer, .. answer] : [];
        });
        game.Login();
        game.Wait(1);

        Assert.Equal(["RegisterCallback", "LoginCallback"], answer.Select(call => call.func));
        Assert.Single(log.Messages(LogLevel.Info), line => line.Contains("OnSendRoleData: createRole"));
        Assert.Equal((1, true), (loggedIn, Game.Instance.isLogin));
    }

    [Theory]
    [InlineData("SuccessConnect")]
    [InlineData("IfForceUpgrade")]
    public void A_version_check_answer_that_comes_twice_is_acted_on_once(string doubled)
    {
        using var log = new LogRecorder(LogLevel.Info);
        int checkedEditions = 0;
        EventCenter.Register(TheEventType.FinishCheckEdition, () => checkedEditions++);
        Proxy(call => call.func == doubled ? [call, call] : [call]);

        game.Login();
        game.Wait(1);

        Assert.Equal(1, checkedEditions);
        Assert.Single(log.Messages(LogLevel.Info), line => line == "开始游戏");
        Assert.True(Game.Instance.isLogin && game.CanTap("btn_newGame"), game.TextOf("txt_playerName"));
    }

    [Fact]
    public void A_forced_update_keeps_the_start_screen_however_long_the_login_goes_unanswered()
    {
        Proxy(call => IsLoginAnswer(call) ? []
            : call.func == "IfForceUpgrade" ? [new RPCModel(NetCmd.EntityRpc, "IfForceUpgrade", [true])]
            : [call]);
        game.Tap("btn_login");
        game.Until("当前客户端版本过低，是否前往更新？");

        game.Wait(LoginWait + 5);

        Assert.True(game.Shows("当前客户端版本过低，是否前往更新？"));
        Assert.False(game.Shows(Offline) || game.CanTap("btn_newGame"));

        // Its button opens the game's page, and the message stays: the start goes no further, so it must still say why.
        game.Tap("确定");
        game.Wait(1);
        Assert.Single(game.Device.OpenedUrls);
        Assert.True(game.Shows("当前客户端版本过低，是否前往更新？"));
        Assert.False(game.Shows(Offline) || game.CanTap("btn_newGame"));
    }

    /// <summary>
    /// A forced update, and the link that keeps dropping and coming back: each link asks the version again, and the answer
    /// that says the update once more opens no second box over the first.
    /// </summary>
    [Fact]
    public void A_forced_update_said_again_on_each_link_that_comes_back_shows_one_box()
    {
        const string Update = "当前客户端版本过低，是否前往更新？";
        int asked = 0;
        Proxy(call =>
        {
            if (call.func != "IfForceUpgrade")
                return [call];
            asked++;
            return [new RPCModel(NetCmd.EntityRpc, "IfForceUpgrade", [true])];
        });
        game.Tap("btn_login");
        game.Until(Update);

        for (int drop = 0; drop < 3; drop++)
        {
            int before = asked;
            Server.Stop();
            Server.Start();
            game.Until(() => asked > before);
            game.Wait(1);
        }

        Assert.Single(game.FindAll<OnlyOkHintPanel>(), hint => hint.IsOpen);
        Assert.True(game.Shows(Update) && Game.Instance.Login.UpdateDemanded);
        game.Tap("确定");
        game.Wait(1);
        Assert.Single(game.Device.OpenedUrls);
        Assert.Single(game.FindAll<OnlyOkHintPanel>(), hint => hint.IsOpen);
        Assert.False(game.Shows(Offline) || game.CanTap("btn_newGame"));
    }

    /// <summary>
    /// A forced update, and then the server gone for good, or refusing the login: the update stays alone on the screen, with
    /// no offer to play without the server that it would not let the player take.
    /// </summary>
    [Theory]
    [InlineData("gone")]
    [InlineData("refusing")]
    public void A_forced_update_then_a_server_lost_or_refusing_offers_no_play_without_it(string how)
    {
        const string Update = "当前客户端版本过低，是否前往更新？";
        var pass = Client.OnRPCExecute;
        Proxy(call => call.func == "IfForceUpgrade" ? [new RPCModel(NetCmd.EntityRpc, "IfForceUpgrade", [true])]
            : IsLoginAnswer(call) ? []
            : [call]);
        game.Tap("btn_login");
        game.Until(Update);

        if (how == "gone")
        {
            Server.Stop();
            game.Wait(60);
        }
        else
        {
            pass(new RPCModel(NetCmd.EntityRpc, "LoginCallback", [false, "", new Roledata_zelvaneData { LockTillTime = "0" }, false]));
            game.Wait(1);
            // The refusal tells nothing beside the update's box, whose own button is the one to tap.
            Assert.Equal(1, game.FindAll<OnlyOkHintPanel>().Count(hint => hint.IsOpen));
            game.Tap("确定");
            game.Wait(1);
        }

        Assert.False(game.Shows(Offline));
        Assert.Single(game.FindAll<OnlyOkHintPanel>(), hint => hint.IsOpen);
        Assert.True(game.Shows(Update));
        Assert.False(Game.Instance.tableLoaded || game.CanTap("btn_newGame"));
    }

    /// <summary>
    /// A server whose calls come out of their order: the greeting held until the login's answer has come, or the version
    /// check's answer and the login's answer before the greeting, or a greeting sent twice around the answer. The player
    /// still comes in once, on the version checked.
    /// </summary>
    [Theory]
    [InlineData("the answer before the greeting")]
    [InlineData("a version answer before the greeting")]
    [InlineData("a greeting again after the answer")]
    public void Calls_out_of_their_order_still_let_the_player_in_once(string how)
    {
        int loggedIn = 0, checkedEditions = 0;
        EventCenter.Register(TheEventType.SuccessLogIn, () => loggedIn++);
        EventCenter.Register(TheEventType.FinishCheckEdition, () => checkedEditions++);
        List<RPCModel> greetings = [];
        Proxy(call =>
        {
            switch (how)
            {
                case "the answer before the greeting" when call.func == "SuccessConnect":
                    greetings.Add(call);
                    return [];
                case "the answer before the greeting" when call.func == "LoginCallback":
                    return [call, .. greetings];
                case "a version answer before the greeting" when call.func == "SuccessConnect":
                    return [new RPCModel(NetCmd.EntityRpc, "IfForceUpgrade", [false]), call];
                case "a greeting again after the answer" when call.func == "SuccessConnect":
                    greetings.Add(call);
                    return [call];
                case "a greeting again after the answer" when call.func == "LoginCallback":
                    return [call, .. greetings];
                default:
                    return [call];
            }
        });

        game.Login();
        game.Wait(2);

        Assert.Equal((1, 1), (loggedIn, checkedEditions));
        Assert.True(Game.Instance.isLogin && Game.Instance.isRightEdition && game.CanTap("btn_newGame"), game.TextOf("txt_playerName"));
        Assert.False(game.Shows(Offline));
    }

    /// <summary>
    /// The player plays offline after the link failed; the link comes up later and the server greets it and answers a login
    /// that the game never sent: none of it moves the start screen, and the game stays offline.
    /// </summary>
    [Fact]
    public void A_server_that_speaks_after_the_player_chose_offline_changes_nothing()
    {
        Server.Stop();
        game.Tap("btn_login");
        game.Until(Offline);
        game.Tap("确定");
        game.Until("无角色");
        Server.Start();

        foreach (var call in new[]
        {
            new RPCModel(NetCmd.EntityRpc, "SuccessConnect", [true]),
            new RPCModel(NetCmd.EntityRpc, "IfForceUpgrade", [true]),
            new RPCModel(NetCmd.EntityRpc, "LoginCallback", [true, "登录成功", new Roledata_zelvaneData { Id = 7, LockTillTime = "0" }, false]),
        })
            Client.OnRPCExecute(call);
        game.Wait(2);

        Assert.Equal((false, false, false), (Game.Instance.Login.UsesServer, Game.Instance.isLogin, Game.Instance.Login.UpdateDemanded));
        Assert.False(game.Shows("当前客户端版本过低"));
        Assert.True(game.CanTap("btn_newGame"));
    }

    /// <summary>
    /// The link drops at each point of the start: as the server greets it, as it answers the version check, before the
    /// login's answer, and once the login is accepted. What was lost is asked again on the link that comes back (on the start
    /// screen the login goes again, and its answer shows the start once more), and the player comes in on the version
    /// checked.
    /// </summary>
    [Theory]
    [InlineData("SuccessConnect")]
    [InlineData("IfForceUpgrade")]
    [InlineData("LoginCallback")]
    [InlineData("")]
    public void A_link_lost_at_any_point_of_the_start_comes_back_and_lets_the_player_in(string lostAt)
    {
        bool lost = false;
        var held = Proxy(call => !lost && call.func == lostAt ? [] : [call]);
        game.Tap("btn_login");
        if (lostAt == "")
            game.Until(() => game.CanTap("btn_newGame"));
        else
            game.Until(() => held.Count > 0);
        lost = true;
        Server.Stop();
        Server.Start();
        game.Wait(5);

        Assert.True(Game.Instance.isLogin && game.CanTap("btn_newGame"), game.TextOf("txt_playerName"));
        Assert.True(Game.Instance.isRightEdition);
        Assert.False(game.Shows(Offline));
    }

    /// <summary>
    /// Another zone is chosen on the start screen once the login is accepted: the link is dialled again, and the player is
    /// logged in to no server until the new zone's answers, which lets him in once more.
    /// </summary>
    [Fact]
    public void A_zone_chosen_once_logged_in_is_logged_in_to_afresh()
    {
        game.Login();
        int loggedIn = 0;
        EventCenter.Register(TheEventType.SuccessLogIn, () => loggedIn++);

        game.Find<StartPanel>().OnChooseQu(3);
        Assert.False(Game.Instance.isLogin);
        game.Until(() => Game.Instance.isLogin);
        game.Wait(1);

        Assert.Equal((1, 3), (loggedIn, Game.Instance.curServerIndex));
        Assert.True(game.CanTap("btn_newGame") || game.CanTap("btn_continueGame"), game.TextOf("txt_playerName"));
    }

    /// <summary>A zone outside the zone table, chosen once logged in: nothing is dialled, and the slot and the login stay.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(ArchiveManager.SlotCount)]
    [InlineData(int.MaxValue)]
    public void A_zone_outside_the_table_changes_nothing(int zone)
    {
        game.Login();
        using var log = new LogRecorder(LogLevel.Warning);
        var before = (Game.Instance.curServerIndex, ArchiveManager.Instance.curArchiveIndex, ClientManager.Instance!.port);

        Game.Instance.ChooseZone(zone);
        Game.Instance.StartLogin("", zone);
        game.Wait(2);

        Assert.Equal(before, (Game.Instance.curServerIndex, ArchiveManager.Instance.curArchiveIndex, ClientManager.Instance.port));
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(line => line.Contains("zone table")));
        Assert.True(Game.Instance.Login.Online && game.CanTap("btn_newGame"), game.TextOf("txt_playerName"));
    }

    /// <summary>
    /// A server that calls the answer to a login of the start screen a reconnection's, as the save manager's zone is logged in
    /// to under its cover: there was no game to reconnect to, and the player is let in all the same.
    /// </summary>
    [Fact]
    public void An_answer_that_calls_a_start_screens_login_a_reconnection_still_lets_the_player_in()
    {
        game.Login();
        Proxy(call => call.func == "LoginCallback" ? [new RPCModel(NetCmd.EntityRpc, call.func, [.. call.pars![..3], true])] : [call]);
        Ui.OpenOnTop<LoadingPanel>();
        EventCenter.Broadcast(TheEventType.ChooseQu, 3);
        game.Wait(5);

        Assert.False(game.IsOpen<LoadingPanel>());
        Assert.True(Game.Instance.isLogin && (game.CanTap("btn_newGame") || game.CanTap("btn_continueGame")), game.TextOf("txt_playerName"));
        Assert.False(game.Shows("重连成功！"));
    }

    static RPCModel[] HoldLogin(RPCModel call) => IsLoginAnswer(call) ? [] : [call];
}

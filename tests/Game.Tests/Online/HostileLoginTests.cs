using Cloudpeak.Net.Client;
using Cloudpeak.Net.Rows;
using Cloudpeak.Net.Rpc;
using Cloudpeak.Server;

namespace Cloudpeak.Tests.Online;

/// <summary>The start screen's login against a server that leaves a step of the start unanswered, or says it at odd times.</summary>
public sealed class HostileLoginTests : StartScreenLoginTest
{
    /// <summary>
    /// A server that answers the login but holds back its greeting, or the version check's answer: the start screen must not
    /// wait for good on its status line: within a bounded wait the player can play, with the server or without it.
    /// </summary>
    [Theory]
    [InlineData("SuccessConnect")]
    [InlineData("IfForceUpgrade")]
    public void A_server_that_never_finishes_the_version_check_does_not_hold_the_start_screen_for_good(string heldBack)
    {
        Proxy(call => call.func == heldBack ? [] : [call]);
        game.Tap("btn_login");

        game.Wait(4 * LoginWait);

        Assert.True(game.Shows(Offline) || game.CanTap("btn_newGame") || game.CanTap("btn_continueGame"),
            $"Still \"{game.TextOf("txt_playerName")}\" after {4 * LoginWait} s, logged in: {Game.Instance.isLogin}");
    }

    /// <summary>A refusal said twice, and a refusal after an acceptance: one box at most, and no way in unchecked.</summary>
    [Theory]
    [InlineData("refused twice")]
    [InlineData("accepted then refused")]
    public void A_login_answered_twice_shows_one_box(string how)
    {
        var refusal = new RPCModel(NetCmd.EntityRpc, "LoginCallback", [false, "拒绝", new Roledata_zelvaneData { LockTillTime = "0" }, false]);
        Proxy(call => call.func != "LoginCallback" ? [call]
            : how == "refused twice" ? [refusal, refusal]
            : [call, refusal]);
        game.Tap("btn_login");
        game.Wait(3);

        Assert.True(game.FindAll<OnlyOkHintPanel>().Count(hint => hint.IsOpen) <= 1,
            string.Join(" | ", game.FindAll<OnlyOkHintPanel>().Where(hint => hint.IsOpen).Select(hint => hint.ToString())));
    }

    /// <summary>
    /// No server at all, or one that takes the link and then drops every link that comes back, while the player leaves the
    /// offer to play without it unanswered: one offer, however many links fail meanwhile.
    /// </summary>
    [Theory]
    [InlineData("no server")]
    [InlineData("dropping")]
    public void A_server_that_cannot_be_reached_offers_play_without_it_once(string how)
    {
        var server = game.Server ?? throw new InvalidOperationException("The built-in server did not start.");
        if (how == "no server")
            server.Stop();
        else
            Proxy(call => IsLoginAnswer(call) ? [] : [call]);
        game.Tap("btn_login");
        for (int drop = 0; drop < 8; drop++)
        {
            game.Wait(5);
            if (how == "dropping")
            {
                server.Stop();
                server.Start();
            }
        }
        game.Wait(LoginWait);

        Assert.Equal(1, game.FindAll<OnlyOkHintPanel>().Count(hint => hint.IsOpen));
    }

    /// <summary>
    /// The server bans the account once the start screen has offered a new game: the ban holds the screen, and nothing lets
    /// the player in behind it.
    /// </summary>
    [Fact]
    public void A_ban_after_the_start_screen_offered_entry_lets_nothing_in()
    {
        game.Login();
        Client.OnRPCExecute(new RPCModel(NetCmd.EntityRpc, "FengHao", []));
        game.Wait(1);

        if (game.CanTap("btn_newGame"))
            game.Tap("btn_newGame");
        game.Wait(1);

        Assert.False(Game.Instance.gameEntered);
    }

    /// <summary>
    /// A ban said at each point of the start, and beside a refusal: the ban holds the screen with its one box, nothing lets
    /// the player in (offline neither), and the box that offered play without the server does not stay under it to be taken.
    /// </summary>
    [Theory]
    [InlineData("SuccessConnect", "before")]
    [InlineData("IfForceUpgrade", "before")]
    [InlineData("LoginCallback", "before")]
    [InlineData("LoginCallback", "after")]
    [InlineData("refusal", "after")]
    [InlineData("refusal", "before")]
    public void A_ban_at_any_point_of_the_start_holds_it_with_one_box(string call, string when)
    {
        var ban = new RPCModel(NetCmd.EntityRpc, "FengHao", []);
        var refusal = new RPCModel(NetCmd.EntityRpc, "LoginCallback", [false, "拒绝", new Roledata_zelvaneData { LockTillTime = "0" }, false]);
        Proxy(passed => (call, passed.func) switch
        {
            ("refusal", "LoginCallback") => when == "before" ? [ban, refusal] : [refusal, ban],
            (_, var func) when func == call => when == "before" ? [ban, passed] : [passed, ban],
            _ => [passed],
        });
        game.Tap("btn_login");
        game.Wait(3);

        var open = game.FindAll<OnlyOkHintPanel>().Where(hint => hint.IsOpen).ToList();
        Assert.True(open.Count == 1 && open[0].Holds, $"{open.Count} boxes: {string.Join(" | ", open.Select(hint => $"{hint.Holds} {(hint.Says("检测到账号异常") ? "ban" : "other")}"))}, banned slot: {ArchiveManager.Instance.HoldsBan(Game.Instance.curServerIndex)}, uses server: {Game.Instance.Login.UsesServer}");
        foreach (var hint in open.Where(hint => !hint.Holds))
            game.Tap(hint);
        game.Wait(1);
        foreach (var button in (string[])["btn_newGame", "btn_continueGame"])
        {
            if (game.CanTap(button))
                game.Tap(button);
        }
        Assert.False(Game.Instance.gameEntered);
    }

    /// <summary>
    /// A refusal, then a ban behind it, then the server gone and back: the ban still holds the start screen with its one box,
    /// and nothing lets the player in.
    /// </summary>
    [Fact]
    public void A_ban_behind_a_refusal_holds_across_a_server_gone_and_back()
    {
        var server = game.Server ?? throw new InvalidOperationException("The built-in server did not start.");
        var ban = new RPCModel(NetCmd.EntityRpc, "FengHao", []);
        var refusal = new RPCModel(NetCmd.EntityRpc, "LoginCallback", [false, "拒绝", new Roledata_zelvaneData { LockTillTime = "0" }, false]);
        Proxy(passed => passed.func == "LoginCallback" ? [refusal, ban] : [passed]);
        game.Tap("btn_login");
        game.Wait(3);
        server.Stop();
        game.Wait(2);
        server.Start();
        game.Wait(LoginWait);

        var open = game.FindAll<OnlyOkHintPanel>().Where(hint => hint.IsOpen).ToList();
        Assert.True(open.Count == 1 && open[0].Holds, $"{open.Count} boxes: {string.Join(" | ", open.Select(hint => $"{hint.Holds} {(hint.Says("检测到账号异常") ? "ban" : "other")}"))}");
        foreach (var button in (string[])["btn_newGame", "btn_continueGame"])
        {
            if (game.CanTap(button))
                game.Tap(button);
        }
        Assert.False(Game.Instance.gameEntered);
    }

    /// <summary>
    /// The server demands the update once the start screen has offered entry, as one updated while the player reads the
    /// title: the demand holds the start screen as it does when it answers the version check.
    /// </summary>
    [Fact]
    public void An_update_demanded_after_the_version_was_found_right_still_holds_the_start()
    {
        game.Login();
        Client.OnRPCExecute(new RPCModel(NetCmd.EntityRpc, "IfForceUpgrade", [true]));
        game.Wait(1);

        Assert.True(game.Shows("当前客户端版本过低，是否前往更新？") && !game.CanTap("btn_newGame"),
            $"Update demanded: {Game.Instance.Login.UpdateDemanded}, new game offered: {game.CanTap("btn_newGame")}");
    }

    /// <summary>
    /// The phone answers the partner's login with an account id larger than any message the link carries: the game neither
    /// faults nor waits for good; the login fails as one that cannot reach the server, and the player may play without it.
    /// </summary>
    [Fact]
    public void A_partner_account_too_large_to_send_leaves_the_start_screen_a_way_on()
    {
        string account = new('a', 6_000_000);
        Game.Instance.OnSuccessSDKLogin($"{account}|token|{Game.SignLogin(account, "token", GameSettings.Current.LoginKey)}");
        Assert.Equal(6_000_000, Game.Instance.quorinGuid.Length);

        game.Wait(LoginWait + 5);

        Assert.True(game.Shows(Offline) || game.CanTap("btn_newGame"), $"Still \"{game.TextOf("txt_playerName")}\"");
    }

    /// <summary>
    /// A good server that is slow to answer one step of the start, the login or the version check: its answer a moment
    /// inside the login's wait, counted from the login sent, lets the player in with it; one a moment past it finds the
    /// start given up, and the player offered play without it, in one box.
    /// </summary>
    [Theory]
    [InlineData("LoginCallback", -0.1)]
    [InlineData("LoginCallback", 0.1)]
    [InlineData("IfForceUpgrade", -0.1)]
    [InlineData("IfForceUpgrade", 0.1)]
    public void A_slow_answer_counts_up_to_the_end_of_the_wait_and_not_after(string slow, double pastTheWait)
    {
        var pass = Client.OnRPCExecute;
        var held = Proxy(call => call.func == slow ? [] : [call]);
        game.Tap("btn_login");
        // The login and the version check are each waited for from the login sent, which the check's own time keeps.
        game.Until(() => held.Count > 0 && Game.Instance.Login.State.CheckingSince is not null);
        long asked = Game.Instance.Login.State.CheckingSince!.Value;
        while (game.Clock.GetElapsedTime(asked).TotalSeconds < LoginWait + pastTheWait)
            game.Step();
        foreach (var call in held.ToList())
            pass(call);
        game.Wait(3);

        var open = game.FindAll<OnlyOkHintPanel>().Where(hint => hint.IsOpen).ToList();
        if (pastTheWait < 0)
            Assert.True(open.Count == 0 && Game.Instance.isLogin && game.CanTap("btn_newGame"),
                $"{open.Count} boxes, logged in: {Game.Instance.isLogin}, line \"{game.TextOf("txt_playerName")}\"");
        else
            Assert.True(open.Count == 1 && game.Shows(Offline) && !game.CanTap("btn_newGame"),
                $"{open.Count} boxes, logged in: {Game.Instance.isLogin}, line \"{game.TextOf("txt_playerName")}\"");
    }

    /// <summary>
    /// A zone chosen once the first login has waited most of the wait for its answer: the new zone's login is waited for from
    /// its own sending, so its answer a moment inside that wait lets the player in, with no box.
    /// </summary>
    [Fact]
    public void A_zone_chosen_while_a_login_waits_is_waited_for_from_its_own_login()
    {
        var pass = Client.OnRPCExecute;
        var held = Proxy(call => IsLoginAnswer(call) ? [] : [call]);
        game.Tap("btn_login");
        game.Until(() => held.Count > 0 && Game.Instance.Login.State.AskedAt is not null);
        long first = Game.Instance.Login.State.AskedAt!.Value;
        while (game.Clock.GetElapsedTime(first).TotalSeconds < LoginWait - 5)
            game.Step();

        // The new login goes after the zone is chosen: a moment inside the wait from the choice is inside its own.
        int firstAnswers = held.Count;
        long chosen = game.Clock.GetTimestamp();
        Game.Instance.ChooseZone(Game.Instance.curServerIndex - 1);
        game.Until(() => held.Count > firstAnswers);
        while (game.Clock.GetElapsedTime(chosen).TotalSeconds < LoginWait - 1)
            game.Step();
        held.Skip(firstAnswers).ToList().ForEach(pass);
        game.Wait(3);

        var open = game.FindAll<OnlyOkHintPanel>().Where(hint => hint.IsOpen).ToList();
        Assert.True(open.Count == 0 && Game.Instance.isLogin && game.CanTap("btn_newGame"),
            $"{open.Count} boxes, logged in: {Game.Instance.isLogin}, line \"{game.TextOf("txt_playerName")}\"");
    }

    /// <summary>
    /// The partner's answer signed for one account and token, and sent with a part more, or for another account: the
    /// signature vouches for its own account alone. (The partner's login service signs the account and the token joined as
    /// they stand, so where one ends and the other begins is its to keep: the game checks the form that the service signs.)
    /// </summary>
    [Theory]
    [InlineData("player1", "token", "player1", "token", "|more")]
    [InlineData("player1", "token", "player2", "token", "")]
    public void A_signature_vouches_only_for_the_account_it_signed(
        string signedAccount, string signedToken, string account, string token, string more)
    {
        string signature = Game.SignLogin(signedAccount, signedToken, GameSettings.Current.LoginKey);
        Game.Instance.OnSuccessSDKLogin($"{account}|{token}|{signature}{more}");

        Assert.False(Game.Instance.onSuccessSDKLogin, $"logged in as \"{Game.Instance.quorinGuid}\"");
    }

    /// <summary>
    /// The server demands the update while the player is in the game: the demand shows, and the game neither goes on as
    /// online nor lets its box be passed by.
    /// </summary>
    [Fact]
    public void An_update_demanded_during_play_is_asked_of_the_player()
    {
        game.EnterNewGame();
        Assert.True(Game.Instance.Login.Online);

        Client.OnRPCExecute(new RPCModel(NetCmd.EntityRpc, "IfForceUpgrade", [true]));
        game.Wait(1);

        Assert.True(game.Shows("当前客户端版本过低，是否前往更新？"), "no demand shown");
        Assert.False(Game.Instance.Login.Online);
    }

    /// <summary>
    /// The server bans the account, then accepts its login, and then is lost for good: the ban's box, which still holds the
    /// start screen, stands alone, with no offer to play without the server beside it.
    /// </summary>
    [Fact]
    public void A_ban_then_an_acceptance_then_the_server_lost_leaves_the_ban_alone()
    {
        var server = game.Server ?? throw new InvalidOperationException("The built-in server did not start.");
        var ban = new RPCModel(NetCmd.EntityRpc, "FengHao", []);
        Proxy(passed => passed.func == "LoginCallback" ? [ban, passed] : [passed]);
        game.Tap("btn_login");
        game.Wait(3);
        server.Stop();
        game.Wait(2 * LoginWait);

        var open = OpenBoxes();
        Assert.True(open.Count == 1 && open[0].Holds && open[0].Says("检测到账号异常"), Describe(open));
    }

    /// <summary>
    /// A ban and a demanded update, with a refusal or not, in every order: the ban's box holds the start screen alone, with
    /// no box of the update or of the refusal beside it, before or over it.
    /// </summary>
    [Theory]
    [InlineData("update ban")]
    [InlineData("ban update")]
    [InlineData("refusal ban update")]
    [InlineData("refusal update ban")]
    [InlineData("ban refusal update")]
    [InlineData("ban update refusal")]
    [InlineData("update refusal ban")]
    [InlineData("update ban refusal")]
    public void A_ban_holds_the_start_screen_alone_whatever_update_or_refusal_comes_beside_it(string order)
    {
        Proxy(passed => passed.func == "LoginCallback" ? [.. order.Split(' ').Select(ServerSays)] : [passed]);
        game.Tap("btn_login");
        game.Wait(3);

        var open = OpenBoxes();
        Assert.True(open.Count == 1 && open[0].Holds && open[0].Says("检测到账号异常"), Describe(open));
        Assert.False(Game.Instance.gameEntered);
    }

    /// <summary>
    /// A refusal behind a demanded update: the update's box is the one on the screen, and no box of the refusal stands
    /// beside it, telling of play without the server that it does not offer.
    /// </summary>
    [Fact]
    public void A_refusal_behind_a_demanded_update_opens_no_second_box()
    {
        Proxy(passed => passed.func == "LoginCallback" ? [ServerSays("update"), ServerSays("refusal")] : [passed]);
        game.Tap("btn_login");
        game.Wait(3);

        var open = OpenBoxes();
        Assert.True(open.Count == 1 && open[0].Says("当前客户端版本过低，是否前往更新？"), Describe(open));
    }

    /// <summary>
    /// A zone chosen, and another at once, while the first login waits for its answer: the player is logged in to the last
    /// zone chosen, its slot the current one, with no box.
    /// </summary>
    [Fact]
    public void Two_zones_chosen_at_once_log_in_to_the_last()
    {
        var pass = Client.OnRPCExecute;
        var held = Proxy(call => IsLoginAnswer(call) ? [] : [call]);
        game.Tap("btn_login");
        game.Until(() => held.Count > 0);
        int first = Game.Instance.curServerIndex;
        Client.OnRPCExecute = pass;

        Game.Instance.ChooseZone(first - 1);
        Game.Instance.ChooseZone(first - 2);
        game.Wait(5);

        Assert.True(Game.Instance is { isLogin: true, curServerIndex: var zone } && zone == first - 2 && game.CanTap("btn_newGame"),
            $"zone {Game.Instance.curServerIndex}, dialled {Game.Instance.Login.State.DialledZone}, logged in: {Game.Instance.isLogin}");
        Assert.Empty(OpenBoxes());
        Assert.Equal(GameSettings.Current.InitPort + first - 2, ClientManager.Instance!.port);
    }

    /// <summary>
    /// A zone chosen while the first login waits, whose own login the server is slow to answer: the answer a moment inside
    /// the wait counted from that login's sending lets the player in; one a moment past it finds the start given up.
    /// </summary>
    [Theory]
    [InlineData(-0.1)]
    [InlineData(0.1)]
    public void A_chosen_zones_login_is_given_up_at_the_end_of_its_own_wait(double pastTheWait)
    {
        var pass = Client.OnRPCExecute;
        var held = Proxy(call => IsLoginAnswer(call) ? [] : [call]);
        game.Tap("btn_login");
        game.Until(() => held.Count > 0);
        game.Wait(10);

        int firstAnswers = held.Count;
        Game.Instance.ChooseZone(Game.Instance.curServerIndex - 1);
        game.Until(() => held.Count > firstAnswers && Game.Instance.Login.State.AskedAt is not null);
        long asked = Game.Instance.Login.State.AskedAt!.Value;
        while (game.Clock.GetElapsedTime(asked).TotalSeconds < LoginWait + pastTheWait)
            game.Step();
        held.Skip(firstAnswers).ToList().ForEach(pass);
        game.Wait(3);

        var open = OpenBoxes();
        if (pastTheWait < 0)
            Assert.True(open.Count == 0 && Game.Instance.isLogin && game.CanTap("btn_newGame"), Describe(open));
        else
            Assert.True(open.Count == 1 && game.Shows(Offline) && !Game.Instance.isLogin, Describe(open));
    }

    /// <summary>What the server says, by name: a ban, a refusal without a lock, a demanded update.</summary>
    static RPCModel ServerSays(string what) => what switch
    {
        "ban" => new(NetCmd.EntityRpc, "FengHao", []),
        "refusal" => new(NetCmd.EntityRpc, "LoginCallback", [false, "拒绝", new Roledata_zelvaneData { LockTillTime = "0" }, false]),
        "update" => new(NetCmd.EntityRpc, "IfForceUpgrade", [true]),
        _ => throw new ArgumentException(what),
    };

    List<OnlyOkHintPanel> OpenBoxes() => [.. game.FindAll<OnlyOkHintPanel>().Where(hint => hint.IsOpen)];

    string Describe(List<OnlyOkHintPanel> open) =>
        $"{open.Count} boxes: {string.Join(" | ", open.Select(hint => $"{(hint.Holds ? "held" : "free")} " +
            $"{(hint.Says("检测到账号异常") ? "ban" : hint.Says("当前客户端版本过低，是否前往更新？") ? "update" : hint.Says(Offline) ? "offline" : "other")}"))}; " +
        $"logged in: {Game.Instance.isLogin}, line \"{game.TextOf("txt_playerName")}\"";
}

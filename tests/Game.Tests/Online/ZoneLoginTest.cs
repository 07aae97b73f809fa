using Cloudpeak.Net.Client;
using Cloudpeak.Net.Rpc;
using Cloudpeak.Server;
using Cloudpeak.StandIns;

namespace Cloudpeak.Tests.Online;

/// <summary>
/// A new game entered in a zone of its own, logged in to the built-in server: the calls that the server could make, and what
/// the zone's slot holds of a ban.
/// </summary>
public abstract class ZoneLoginTest : GameTest
{
    protected ZoneLoginTest() => game.EnterNewGame();

    protected GameServer Server => game.Server ?? throw new InvalidOperationException("The built-in server did not start.");

    /// <summary>The zone of the game that the tests begin in.</summary>
    protected const int Zone = 4;

    protected int Hints => game.FindAll<OnlyOkHintPanel>().Count;

    protected static GameInfo SavedIn(int slot) => ArchiveFile.Parse(File.ReadAllBytes(ConstantVal.GetArchiveSavePath(slot)));

    /// <summary>A call the server could make, handed to the client as if it had come over the link open now.</summary>
    protected static void Say(string func, params object?[] pars) =>
        ClientManager.Instance!.client.OnRPCExecute(new RPCModel { kernel = true, func = func, pars = pars });

    /// <summary>
    /// Saves the game, and then stays in it or, <paramref name="inGame"/> false, starts the program again and logs in on the
    /// start screen.
    /// </summary>
    protected void SaveThenStay(bool inGame)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        if (!inGame)
        {
            game.Restart();
            game.Login();
        }
    }

    /// <summary>Saves the game, and has the server ban it in play, so that its slot and backups hold the ban.</summary>
    protected void SaveBanned()
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Wait(1);
        Say("FengHao");
        game.Until("检测到账号异常");
        game.Wait(1);
        Assert.True(SavedIn(Zone).IsBanned);
    }

    /// <summary>
    /// Starts again, declines what the start offers for a damaged slot, logs in, and has the server ban the chosen zone on the
    /// start screen.
    /// </summary>
    protected void BanOnTheStartScreenRestoreDeclined()
    {
        game.Restart();
        game.Tap("btn_cancel");
        game.Tap("btn_login");
        game.Until(() => Game.Instance.onSuccessSDKLogin);
        game.Wait(2);
        Say("FengHao");
        game.Until("检测到账号异常");
        game.Wait(1);
    }

    /// <summary>Whether a start without the server lets the player into the slot's save.</summary>
    protected bool EntersOffline()
    {
        game.Restart(default, new LaunchOptions { Offline = true });
        game.Tap("btn_login");
        game.Until(() => game.CanTap("btn_continueGame") || game.Shows(Game.BannedOffline));
        return game.CanTap("btn_continueGame");
    }
}

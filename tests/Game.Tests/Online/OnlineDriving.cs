using Cloudpeak.Net.Client;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Online;

/// <summary>What the tests of the login and the bans do as a player would, alike in each.</summary>
static class OnlineDriving
{
    /// <summary>Chooses a zone in the save manager, and enters its card.</summary>
    public static void ChooseZone(this Driver game, int zone)
    {
        game.Tap("btn_archiveManager");
        game.Tap(game.FindAll<SingleFuView>().Single(view => view.fuIndex == zone));
        game.Tap("SingleArchiveView/btn");
        if (game.Shows("进入"))
            game.Tap("进入");
    }

    /// <summary>
    /// Saves, locks the leader's account for a day while the server's own ban call is held back, and brings the link back, so
    /// that the game in play meets the lock only as the login's refusal.
    /// </summary>
    public static void MeetALockOnALinkComeBack(this Driver game)
    {
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        var client = ClientManager.Instance!.client;
        var pass = client.OnRPCExecute;
        client.OnRPCExecute = call =>
        {
            if (call.func != "FengHao")
                pass(call);
        };
        var server = game.Server ?? throw new InvalidOperationException("The built-in server did not start.");
        server.Ban(Live.Save.RoleId, TimeSpan.FromDays(1));
        server.Stop();
        server.Start();
        game.Until("该账号已被封禁至");
    }
}

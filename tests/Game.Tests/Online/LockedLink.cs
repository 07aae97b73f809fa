using Cloudpeak.Net.Client;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Online;

static class LockedLink
{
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

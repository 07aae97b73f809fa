namespace Cloudpeak.Entry;

// The server's bans (fenghao) and locks, and the save that holds them.
public sealed partial class Game
{
    /// <summary>Why a banned save goes no further without the server.</summary>
    public const string BannedOffline = "已被封号，无法进入游戏";

    /// <summary>What holds the game once the server has banned its account.</summary>
    const string AccountBanned = "检测到账号异常";

    /// <summary>The server bans (fenghao) the account.</summary>
    [Rpc]
    void FengHao() => Raise(LoginEvent.BannedByServer, "The server banned an account that a ban already holds: passed over.");

    /// <summary>
    /// The save that the login is for, which holds its ban: the game's own once entered, else the chosen zone's, which may
    /// have none.
    /// </summary>
    GameInfo? LoginSave => Login.Entered ? Live.Save : ArchiveManager.Instance.allArchiveList.ElementAtOrDefault(curServerIndex);

    /// <summary>
    /// Holds the game on <paramref name="why"/>, and the save that the login is for holds the ban and is written at once, so
    /// that the ban outlasts the run: in the game as it is played, on the start screen into the chosen zone's slot alone. The
    /// game is held on the first reason alone, whatever says it again (<see cref="PanelManager.HoldOn"/>).
    /// </summary>
    void HoldBan(string why)
    {
        PanelManager.Instance.HoldOn(why);
        if (Login.Entered)
        {
            Live.Save.IsBanned = true;
            ArchiveManager.Instance.SaveArchive(curServerIndex);
        }
        else
        {
            ArchiveManager.Instance.WriteBan(curServerIndex, landed =>
            {
                if (!landed)
                    Log.Warning($"The ban could not be written into the save of zone {curServerIndex}.");
            });
        }
    }
}

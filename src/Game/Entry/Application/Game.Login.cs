using System.Security.Cryptography;
using System.Text;

namespace Cloudpeak.Entry;

public sealed partial class Game
{
    /// <summary>
    /// How long the game waits for the server to answer its login, over every link it dials or that comes back meanwhile,
    /// before it goes on as it does when no link can be made.
    /// </summary>
    public static readonly TimeSpan LoginWait = TimeSpan.FromSeconds(30);

    /// <summary>The user id of the partner's account, once its login has answered.</summary>
    public string quorinGuid => Login.PartnerAccount;

    /// <summary>
    /// Where the login stands: whether the server is in use, the partner's login, the link's greeting and version check, and
    /// the login's answer.
    /// </summary>
    public LoginFlow Login { get; } = new(LoginWait, GameSettings.Current.UseFuWuQi);

    // The online state under the names by which the rest of the game asks for it. Each is one read of the login's machine,
    // and nothing else keeps it: what the machine reads beside these (the server in use, what the start screen offers), its
    // callers read from it.

    /// <summary>Whether the partner's login is in.</summary>
    public bool onSuccessSDKLogin => Login.PartnerIn;

    /// <summary>Whether the server has said that this version may play.</summary>
    public bool isRightEdition => Login.RightEdition;

    /// <summary>Whether the data files have been copied and their tables read.</summary>
    public bool tableLoaded => Login.TablesLoaded;

    /// <summary>Whether a login was accepted, by the server or offline.</summary>
    public bool canEnterGame => Login.Accepted;

    /// <summary>Whether the player is logged in to the server just now.</summary>
    public bool isLogin => Login.LoggedIn;

    /// <summary>Whether a save or a new game has been entered.</summary>
    public bool gameEntered => Login.Entered;

    /// <summary>
    /// Whether the server's features that go by the network time (redeem codes, vouchers, recharges) may be used: the login is
    /// <see cref="LoginFlow.Online"/>, and the calendar has read the network time
    /// (<see cref="GameTimeManager.connectedToFuWuQiTime"/>).
    /// </summary>
    public bool OnlineWithNetworkTime => OnlineWith(GameTimeManager.Instance.connectedToFuWuQiTime);

    /// <summary>
    /// As <see cref="OnlineWithNetworkTime"/>, for a panel that reads the network time itself, as the cloud saves do on the
    /// start screen before the calendar runs: <paramref name="networkTimeRead"/> says whether its reading came.
    /// </summary>
    public bool OnlineWith(bool networkTimeRead) => Login.Online && networkTimeRead;

    /// <summary>How the partner's login service signs its answer.</summary>
    public static string SignLogin(string userId, string token, Secret loginKey) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(userId + token + loginKey.Value)));

    /// <summary>
    /// The phone's answer to "StartLogin": "user id|token|signature", signed by the partner's login service. An answer that
    /// is not so signed, a bare user id among them, names an account that nobody vouched for, and is passed over.
    /// </summary>
    public void OnSuccessSDKLogin(string msg)
    {
        if (msg.Split('|') is not [var userId, var token, var signature]
            || signature != SignLogin(userId, token, GameSettings.Current.LoginKey))
        {
            Log.Warning("The partner's login answered without a signature that matches: passed over.");
            return;
        }

        // The account and the zone likeliest to be played come with the answer, whose row takes them: the zone is dialled at
        // once. An answer that comes again leaves those that the first one chose.
        Raise(LoginEvent.PartnerLoggedIn, new LoginFacts(Chosen: M_ServerData.LikeliestZone(neiCeFu), Account: userId));
    }

    /// <summary>The start screen's login button: the phone is asked for the partner's login.</summary>
    public void TapLogin() => Raise(LoginEvent.LoginTapped);

    /// <summary>
    /// Logs in to a zone, which becomes the current zone and slot (<see cref="LoginStep.TakesSlot"/>): through its server while
    /// one is in use, else at once.
    /// </summary>
    public void ChooseZone(int zone) => Raise(LoginEvent.ZoneChosen, new LoginFacts(Chosen: zone));

    /// <summary>
    /// Logs in to the zone to play when the login offers one (<see cref="LoginFlow.OffersZone"/>): the current zone while its
    /// slot holds a save, else the default zone. Says whether it did.
    /// </summary>
    public bool TakeZoneOffer()
    {
        if (!Login.OffersZone)
            return false;

        bool saved = ArchiveManager.Instance.allArchiveList[curServerIndex] is not null;
        ChooseZone(saved ? curServerIndex : M_ServerData.DefaultZone(neiCeFu));
        return true;
    }

    /// <summary>Asks the phone for the partner's login, whose answer comes to <see cref="OnSuccessSDKLogin"/>.</summary>
    void AskPartnerLogin()
    {
        Raise(LoginEvent.PartnerAsked);
        AddQQManager.Instance.CallAndroidMethod("StartLogin");
    }

    /// <summary>
    /// Logs in to a zone's server, or offline when none is in use, and the zone becomes the chosen one: the login's row then
    /// has it accepted at once (<see cref="LoginEvent.AcceptedOffline"/>), unless the save is banned
    /// (<see cref="LoginAction.RefuseBanned"/>).
    /// </summary>
    public void StartLogin(string guid, int archiveIndex) =>
        Raise(LoginEvent.LoginStarted, new LoginFacts(Chosen: archiveIndex, Account: guid));
}

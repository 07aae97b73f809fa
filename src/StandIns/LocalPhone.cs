/*
 * Answers by method name the calls that the game makes to its Android activity. Call itself
 * returns without a result for login, adverts and payments; their outcomes reach the game through
 * Game.Instance or the built-in server. LocalGame.Start installs it, with a null server when no
 * built-in one runs.
 */
namespace Cloudpeak.StandIns;

/// <summary>Stands in for the phone: a local account, placeholder adverts, and payments that take no money.</summary>
sealed class LocalPhone(LocalAccount account, GameServer? server) : IAndroidActivity
{
    /// <summary>
    /// A float, so that the division keeps the fraction: 650 fen show as ¥6.5, and 600 as ¥6.
    /// </summary>
    const float FenInYuan = 100;

    public object? Call(string method, object?[] args)
    {
        switch (method)
        {
            case "StartLogin":
                Stage.Post(AnswerLogin);
                return null;
            case "PlayVideo":
                Stage.Root.Add(new AdvertPlaceholder(() => Game.Instance.OnGetADReward("")));
                return null;
            case "OnCharge":
                // Arguments are read by position; the one at index 1 is not used, and the shop id
                // arrives as text.
                AskToPay(guid: args.Arg<string>(0), fen: args.Arg<int>(2), shopId: args.Arg<string>(3).ToInt32(), goods: args.Arg<string>(4));
                return null;
            case "joinQQGroup":
                Log.Info("Phone, joinQQGroup: there is no chat application here.");
                return false;
            default:
                Log.Info($"Phone, {method}: {string.Join(", ", args)}");
                return null;
        }
    }

    void AnswerLogin()
    {
        // Taken once, because the token that is signed must be the very one sent beside the
        // signature.
        string token = $"{CGameTime.GetTimeStamp()}";
        string signature = Game.SignLogin(account.UserId, token, GameSettings.Current.LoginKey);
        Game.Instance.OnSuccessSDKLogin($"{account.UserId}|{token}|{signature}");
    }

    void AskToPay(string guid, int fen, int shopId, string goods) => Ui.Confirm(
        $"【模拟支付】\n{goods}　¥{fen / FenInYuan:0.##}\n不会产生任何实际费用，是否确认？",
        () =>
        {
            // With no server the call yields null, which is not true either, so it ends in the
            // same message as a refused payment.
            if (server?.ConfirmPayment(Game.Instance.curServerIndex, guid, shopId, goods) != true)
                Game.Instance.OpenFloatWindowFromAndroid("模拟支付需要内置服务器");
        });
}

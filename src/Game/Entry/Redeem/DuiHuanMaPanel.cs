/*
 * Sends the typed code to the server as a LiBao call, unless there is no online network time or
 * the save already lists the code. Nothing is granted or recorded here.
 */
namespace Cloudpeak.Entry;

/// <summary>Sends a redeem code (duihuanma) to the server, whose answer brings the gift.</summary>
public sealed class DuiHuanMaPanel : PanelBase
{
    const int LongestCode = 64;

    readonly TextField input;
    readonly Button btn_sendMa;

    public DuiHuanMaPanel() => Dialog("兑换码",
        TextField(out input, "请输入兑换码").With(field => field.MaxLength = LongestCode),
        PrimaryButton(out btn_sendMa, "兑换"));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        input.Text = "";
        addBtnListener(btn_sendMa, Send);
    }

    void Send()
    {
        // Only the code's own text is checked locally; the one-per-batch rule needs the code's
        // table row, which WhyNotRedeem takes.
        var game = Game.Instance;
        if (!game.OnlineWithNetworkTime)
            Ui.Toast("请检查网络状况");
        else if (DuiHuanMaRecord.Has(input.Text))
            Ui.Toast(DuiHuanMaRecord.InvalidCode);
        else
            game.clientManager.SendRT(NetCmd.EntityRpc, "LiBao", input.Text);
    }
}

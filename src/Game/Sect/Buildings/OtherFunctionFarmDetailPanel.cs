/*
 * Shows the treasure's name, picture and text, and below them a card for its set if the table row
 * describes one. OnOpenIng reads the set from the row's param and hands it to ShowSet, which asks
 * LianDanManager.Owns about each member. Nothing is stored here, so each opening reflects the
 * buildings standing at that time.
 */
namespace Cloudpeak.Sect;

/// <summary>A treasure that only gives a bonus, and the set (taozhuang) that it belongs to. Opened with the building.</summary>
public sealed class OtherFunctionFarmDetailPanel : PanelBase
{
    readonly Image img_icon;
    readonly Label txt_name, txt_des, txt_taoZhuangLabel, txt_taoZhuangDes, txt_unlockedTaoZhuang, txt_needTao;
    readonly Node trans_taoZhuang;

    public OtherFunctionFarmDetailPanel() => Dialog(Title(out txt_name),
        Stack(Rays(420), Icon(out img_icon, 320)),
        Label(out txt_des),
        Card(
            Row(Heading(out txt_taoZhuangLabel), Caption(out txt_unlockedTaoZhuang)).Gap(0),
            Label(out txt_taoZhuangDes),
            Divider(),
            Label(out txt_needTao, TextStyle.Body with { LineHeight = 1.5f })).As(out trans_taoZhuang));

    DanFarmSetting danFarmSetting => Arg<SingleDanFarmData>(0).Setting;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        (txt_name.Text, txt_des.Text) = (danFarmSetting.name, danFarmSetting.des);
        img_icon.SetSprite(danFarmSetting.Picture);
        // Hidden first, because only ShowSet turns the card on, and a row without a set never gets
        // there.
        trans_taoZhuang.Active = false;
        // The param holds the set's name, its effect, then the ids of its buildings. With fewer
        // than two entries there is no card.
        if (danFarmSetting.param.SplitCfgStringOneDepth() is [var name, var effect, .. var members])
            ShowSet(name, effect, members.ConvertAll(id => id.ToInt32()));
    }

    static string Lit(string? text, bool lit) => lit ? $"<color=green><b>{text}</b></color>" : text ?? "";

    void ShowSet(string name, string effect, List<int> members)
    {
        var rules = LianDanManager.Instance;
        // One missing member leaves name and effect unlit, while the list below still lights each
        // building that is owned.
        bool complete = members.TrueForAll(rules.Owns);
        trans_taoZhuang.Active = true;
        txt_taoZhuangLabel.Text = Lit(name, complete);
        txt_taoZhuangDes.Text = Lit(effect, complete);
        txt_unlockedTaoZhuang.Text = Lit(complete ? "（已激活）" : "（未激活）", complete);
        txt_needTao.Text = string.Concat(members.Select(id => Lit(DataTable.danFarmDic[id].name, rules.Owns(id)) + "\n"));
    }
}

/*
 * Shows one thing's name and description, with a battle or a gather button according to its
 * content type. Gathering runs from Gather through a timed bar to CloseAfter, which is handed
 * AnnounceDrops. The drops leave here only as broadcast events, each with its item, its start and
 * its landing point; nothing is written to the save in this class.
 */
namespace Cloudpeak.World;

/// <summary>Describes a thing at a place below the mountain, and gathers it. Arguments: its row and the place's view.</summary>
public sealed class OutMapTipsPanel : PanelBase
{
    const float GatherSeconds = 2;
    const int MostDrops = 3, Scatter = 150;

    readonly Label txt_name, txt_des;
    readonly Button btn_battle, btn_receive;
    readonly Node trans_processing;
    readonly Image img_bar;

    public OutMapTipsPanel() => Dialog(Title(out txt_name),
        Label(out txt_des).MinHeight(120),
        Column(Caption("采集中……"), Bar(out img_bar)).As(out trans_processing),
        Row(PrimaryButton(out btn_battle, "挑战"), PrimaryButton(out btn_receive, "采集")));

    OutMapContentSetting setting => Arg<OutMapContentSetting>(0);

    SingleOutMapView outMapView => Arg<SingleOutMapView>(1);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_receive, Gather);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        btn_battle.Active = setting.contentType.ToEnum<OutMapContentType>() == OutMapContentType.Enemy;
        btn_receive.Active = !btn_battle.Active;
        txt_name.Text = setting.name;
        txt_des.SetText(setting.des);
        trans_processing.Active = false;
    }

    void Gather()
    {
        trans_processing.Active = true;
        // The button stays active during the fill, so a second press comes here again; ending the
        // old tween keeps two fills off one bar.
        img_bar.KillTweens();
        img_bar.FillAmount = 0;
        img_bar.FillTo(1, GatherSeconds).OnComplete(() => CloseAfter(AnnounceDrops));
    }

    void AnnounceDrops()
    {
        var start = outMapView.WorldPosition;
        // The upper bound is excluded, so this gives 1 to 3 drops, each a separate event with a
        // count of 1.
        for (int left = RandomManager.Next(1, MostDrops + 1); left > 0; left--)
        {
            var drop = new ItemData { SettingId = setting.param.ToInt32(), Count = 1 };
            EventCenter.Broadcast(TheEventType.OutMapBreakItem, drop, start, start + Rolls.Offset(Scatter));
        }
    }
}

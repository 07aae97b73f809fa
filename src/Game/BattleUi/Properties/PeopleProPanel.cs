/*
 * Fills the popup from the leader when it opens, then moves both bars and the hit point number
 * whenever a battle property is added or taken away. The number is written through ShowHp, which
 * also records it in shownHp, so the next count begins from what is on screen. The property rows
 * are built on opening and do not follow those events.
 */
namespace Cloudpeak.BattleUi;

/// <summary>The leader's battle properties, under bars of hit points and energy that follow every change.</summary>
public sealed class PeopleProPanel : PanelBase
{
    const float ChangeTime = 1;

    readonly Node trans_proGrid;
    readonly Image img_hpBar, img_mpBar;
    readonly Label txt_hpNum;

    /// <summary>
    /// Follows the count step by step: if one from 100 to 60 is cut off at 80 by a change to 50,
    /// the next runs from 80 to 50.
    /// </summary>
    int shownHp;

    public PeopleProPanel() => Popup("掌门属性",
        Row(Caption("气血").Width(80), Bar(out img_hpBar, out txt_hpNum).Grow()),
        Row(Caption("气").Width(80), Bar(out img_mpBar, BarColor.Blue).Grow()),
        Card(GridSlot(out trans_proGrid, 2).Gap(48, 8)));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvents(AnimateBars, TheEventType.AddBattleProperty, TheEventType.DeBattleProperty);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowPro();
    }

    void ShowPro()
    {
        trans_proGrid.CloseViews();
        // MpNum is the limit of the energy bar, so it gets no row.
        foreach (var cell in RoleManager.Instance.GetTotalBattlePro(Live.Leader).Where(cell => cell.id != PropertyIdType.MpNum))
            AddSingle<SinglePropertyView>(trans_proGrid, cell.id, cell.num, cell.quality);
        ShowHp(Live.Leader.HitPoints);
        img_hpBar.FillAmount = Live.Leader.HpGauge.Share;
        img_mpBar.FillAmount = Live.Leader.EnergyGauge.Share;
    }

    void AnimateBars()
    {
        var health = Live.Leader.HpGauge;
        // An earlier count must end first, or two would write the label in turn.
        txt_hpNum.KillTweens();
        txt_hpNum.TweenNumber(shownHp, health.Value, ChangeTime, value => ShowHp((int)value));
        img_hpBar.Refill(health.Share, ChangeTime);
        img_mpBar.Refill(Live.Leader.EnergyGauge.Share, ChangeTime);
    }

    void ShowHp(int value)
    {
        shownHp = value;
        txt_hpNum.Text = $"{Live.Leader.HpGauge with { Value = value }}";
    }
}

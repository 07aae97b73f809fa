/*
 * Shows what the current rift run has gathered and lets the player sweep a level or leave. The
 * run's state stays in MapManager; Refresh reads the awards and the sweepable level from it on
 * opening and after each registered event. Leaving goes through a confirmation and then
 * MapManager.ShowAwardsAndLeave.
 */
namespace Cloudpeak.World;

/// <summary>Lies over a rift: what the run has collected, the sweep (saodang) and the only way out before its end.</summary>
public sealed class MainMapUIPanel : PanelBase
{
    const float AwardSize = 120;

    readonly Label txt_title;
    readonly Node trans_award;
    readonly Button btn_leave, btn_saoDang;

    public MainMapUIPanel() => this.Playing(Role.HeadUp).Add(
        RedPlate(Label(out txt_title, TextStyle.Heading).NoWrap().Margin(40, 0)).Height(76)
            .Anchor(Anchor.Top, 0, -Metrics.SectionGap),
        NightCard(
            Caption("本次收获（离开裂隙时收入囊中）"),
            ScrollRow(out trans_award).FillWidth().Height(AwardSize + 2 * Metrics.Gap),
            Row(SecondaryButton(out btn_leave, "离开", Glaze.Red), PrimaryButton(out btn_saoDang, "扫荡")).Gap(Metrics.SectionGap))
            .Margin(Metrics.Gap).Anchor(Anchor.Bottom).Blocking());

    static MapManager Maps => MapManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_saoDang, Sweep);
        // The awards are loaded inside the callback, so they are those held when the player
        // confirms, not when the panel was opened.
        addBtnListener(btn_leave, () => Ui.Confirm(
            "下次界域裂隙打开将是一年以后，确定离开吗？", () => Maps.ShowAwardsAndLeave(NeiCunModel.LoadItems(Maps.CurrentMap.CurAwardList))));
        RegisterEvents(
            Refresh, TheEventType.OnEquip, TheEventType.OnUnEquip, TheEventType.OnSaoDang, TheEventType.RefreshLevelShow);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_title.Text = $"{Maps.CurrentMap.Setting.name}裂隙";
        Refresh();
    }

    public void ShowAward() => trans_award.ShowItems(Maps.CollectedAwards(), AwardSize);

    /// <summary>
    /// The button is hidden while no level can be swept.
    /// </summary>
    public void ShowSaoDang() => btn_saoDang.Active = Maps.FindCanSaoDangLieXiLevel() is not null;

    void Refresh()
    {
        ShowAward();
        ShowSaoDang();
    }

    static void Sweep()
    {
        // Looks the level up again at the press instead of relying on the button's last refresh;
        // if none is found, a toast explains why.
        if (Maps.FindCanSaoDangLieXiLevel() is { } level)
            BattleManager.Instance.SaoDang(BattleType.LevelBattle, $"{level.LevelId}");
        else
            Ui.Toast("只有通关后的关卡可以扫荡");
    }
}

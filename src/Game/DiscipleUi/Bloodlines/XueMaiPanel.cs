/*
 * Shows the chosen bloodline's level, bonus and next cost, and raises it on request. Each click on
 * a view goes through OnChoosedXueMai, which sets the view that Kind and Level read from. Upgrade
 * pays and calls XueMaiManager, and the upgrade event then redraws the views and the card.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>A person's five bloodlines (xuemai), each raised a level at a time for materials. Opened with the person.</summary>
public sealed partial class XueMaiPanel : PanelBase
{
    const int TopLevel = 70, LastLevelWithCondition = 68;

    SingleXueMaiView curChoosedXueMaiView;

    static XueMaiManager Rules => XueMaiManager.Instance;

    PeopleData p => Arg<PeopleData>(0);

    XueMaiType Kind => curChoosedXueMaiView.xueMaiType;

    int Level => Rules.FindXueMaiLevel(p, Kind);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_intense, Upgrade);
        addBtnListener(btn_change, () => Ui.Open<XueMaiChangePanel>());
        this.RegisterEventsAbout(() => p, _ => OnUpgradeXueMai(), TheEventType.OnUpgradeXueMai);
        RegisterEvent(TheEventType.ChangeYuanSu, ShowElement);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // The views must be open before one is chosen, since Kind reads its type from the view's
        // arguments.
        foreach (var (index, view) in singleXueMaiViewList.Index())
            view.Open(p, XueMaiType.Xue + index, this);
        OnChoosedXueMai(singleXueMaiViewList[0]);
        ShowElement();
        txt_person.Text = p.name;
        // The change panel works on the leader alone, so others get no button to it.
        btn_change.Active = p.isPlayer;
    }

    public void OnChoosedXueMai(SingleXueMaiView view)
    {
        curChoosedXueMaiView = view;
        foreach (var other in singleXueMaiViewList)
            other.OnChoosed(other == view);
        ShowCurChoosedXueMai();
    }

    public void ShowCurChoosedXueMai()
    {
        var row = curChoosedXueMaiView.upgradeSetting;
        int level = Level, cap = Rules.limitLevel(p);
        bool canRise = level < TopLevel;
        txt_name.Text = $"{row.name} {level}级";
        txt_des.SetText(row.des);
        txt_before.Text = level == 0 ? "未强化" : Bonus(level);
        txt_after.Text = canRise ? Bonus(level + 1) : "";
        img_arrow.Active = canRise;
        // At the top level an empty cost replaces the one shown before, and no cost is asked for a
        // level that does not exist.
        trans_needMatGrid.ShowCost(canRise ? Rules.UpgradeCost(Kind, level) : []);

        // Shown only when the realm holds the level back: at level 68 with a cap of 68 it appears,
        // at 69 or 70 it does not.
        needCondition.Active = level >= cap && level <= LastLevelWithCondition;
        if (needCondition.Active)
        {
            // Looks up the realm for the cap one step above the present one.
            int nextRealm = Rules.limitLevelNeedTrainIndex(cap + XueMaiManager.LevelsPerCenterLevel);
            needCondition.Text = $"需要达到{DataTable.FindTrainSettingByCenterLevel(nextRealm).centerPhaseName}境";
        }

        // If each level adds 2, level 3 gives 6, with a percent sign except for JingTong.
        string Bonus(int at) => $"{row.function}{Rules.PerLevelAddNum(Kind) * at}{(Kind == XueMaiType.JingTong ? "" : "%")}";
    }

    void ShowElement() => img_curYuanSu.Sprite = ConstantVal.YuanSuIcon(p.yuanSu);

    /// <summary>At the cap nothing is paid, and the rules give their refusal.</summary>
    void Upgrade()
    {
        // Below the cap, a cost that cannot be paid ends it here without calling the rules.
        if (Level >= Rules.limitLevel(p) || ItemManager.Instance.TryPay(Rules.UpgradeCost(Kind, Level)))
            Rules.OnUpgrade(p, Kind);
    }

    void OnUpgradeXueMai()
    {
        foreach (var view in singleXueMaiViewList)
            view.RefreshShow();
        ShowCurChoosedXueMai();
    }
}

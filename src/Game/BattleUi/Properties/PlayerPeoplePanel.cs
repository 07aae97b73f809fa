/*
 * Holds one sub-panel at a time under trans_sonParent: each tab closes what is there before
 * opening its own. Opening the screen and ShowSkills both go through a click on the tab button, so
 * they take the same path as a player's tap and need the listeners that Init adds.
 */
namespace Cloudpeak.BattleUi;

/// <summary>The leader's own screen, with a tab for the bag and one for skills.</summary>
public sealed class PlayerPeoplePanel : PanelBase
{
    readonly TabButton btn_knapsackTag, btn_skillTag;
    readonly Node obj_skillTagRedPoint, trans_sonParent;

    public PlayerPeoplePanel() => Page("行囊",
        Tabs(Tab(out btn_knapsackTag, "背包"), Tab(out btn_skillTag, "功法").WithRedDot(out obj_skillTagRedPoint)),
        new Node().FillWidth().Grow().As(out trans_sonParent));

    public int openIndex => Arg(0, 0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_knapsackTag, () => ShowTab<KnapsackPanel>());
        addBtnListener(btn_skillTag, () => ShowTab<SkillPanel>(Live.Leader));
        RegisterEvent(TheEventType.RefreshSkillRedPoint, ShowRedPoint);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        btn_knapsackTag.Click();
        // The bag is already open here; either guide points at the skill tab, leaving the player
        // to tap it.
        if (TaskManager.Instance.guide_upgradeSkill || TaskManager.Instance.guide_equipSkill)
            PanelManager.Instance.ShowTaskGuidePanel(btn_skillTag);
        ShowRedPoint();
        AuditionManager.Instance.PlayVoice(AudioClipType.OpenKnapsack);
    }

    public override void Clear()
    {
        base.Clear();
        // The sub-panel is a panel of its own, so it is closed along with this one rather than
        // left under the parent.
        PanelManager.Instance.CloseAllPanel(trans_sonParent);
    }

    public void ShowSkills() => btn_skillTag.Click();

    void ShowTab<T>(params object?[] args) where T : PanelBase, new()
    {
        PanelManager.Instance.CloseAllPanel(trans_sonParent);
        PanelManager.Instance.OpenPanel<T>(trans_sonParent, args);
    }

    void ShowRedPoint() =>
        RedPointManager.Instance.SetRedPointUI(obj_skillTagRedPoint, RedPointType.MainPanel_Btn_Knapsack_SkillTag, 0);
}

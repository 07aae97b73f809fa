/*
 * Lets the leader pick from a ring of elements, to change to an unlocked one or to unlock another
 * while CanUnlockMore holds. A click arrives at OnChoosedYuanSu, which stores the element and
 * shows the change button or asks for confirmation. Unlock and Change then pass the stored element
 * to RoleManager. Neither redraws the panel: the events registered in Init do so through
 * RefreshShow.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>The leader unlocks a further element with each great realm, and changes between those unlocked.</summary>
public sealed class XueMaiChangePanel : PanelBase
{
    /// <summary>
    /// End is exclusive: the views run from Water to the value just before End.
    /// </summary>
    const int ElementCount = YuanSuType.End - YuanSuType.Water;
    const string Explanation = "每达到一个新的大境界，可以多领悟一个灵根属性，更换灵根属性后，功法也需要更换为对应灵根属性的功法";

    readonly SingleChangeXueMaiView[] singleChangeXueMaiViewList;
    readonly Image img_center;
    readonly Label txt_current;
    readonly Node obj_canUnlockNewXueMai;
    readonly Button btn_change, btn_wenHao;

    YuanSuType curChoosedYuanSu;

    public XueMaiChangePanel() => Popup("更换灵根",
        Row(Caption("点选一种属性来解锁或更换"), SignButton(out btn_wenHao, Sign.Help)),
        ElementRing.Around(
            Column(Icon(out img_center, 170), Label(out txt_current, TextStyle.Gilt)),
            Repeat(out singleChangeXueMaiViewList, ElementCount, i => new SingleChangeXueMaiView(YuanSuType.Water + i))),
        Stack(Pulsing(Chip("可解锁新的属性"))).Height(56).As(out obj_canUnlockNewXueMai),
        Stack(PrimaryButton(out btn_change, "更换")).Height(108));

    /// <summary>Whether the leader's realm allows another element.</summary>
    internal static bool CanUnlockMore => Live.Leader.curUnlockedYuanSuList.Count < RoleManager.Instance.CandidateYuanSuNum();

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_change, () => Ui.Confirm("改变属性后，功法需要重新装配，确定改变吗？", Change));
        addBtnListener(btn_wenHao, () => Ui.Open<NoTransparentTipsPanel>(Explanation, btn_wenHao.WorldPosition));
        RegisterEvents(RefreshShow, TheEventType.UnlockYuanSu, TheEventType.ChangeYuanSu);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        RefreshShow();
    }

    public void RefreshShow()
    {
        // Opening a view again updates its lock state and also clears its mark, so no choice is
        // shown after a refresh.
        foreach (var view in singleChangeXueMaiViewList)
            view.Open(this);
        img_center.Sprite = ConstantVal.YuanSuIcon(Live.Leader.yuanSu);
        txt_current.Text = "当前：" + ConstantVal.YuanSuName(Live.Leader.yuanSu);
        // With no mark left there is nothing to confirm, so the button stays hidden until another
        // unlocked element is chosen.
        btn_change.Active = false;
        obj_canUnlockNewXueMai.Active = CanUnlockMore;
    }

    public void OnChoosedYuanSu(SingleChangeXueMaiView view)
    {
        // A view shows its mark only if its element is unlocked, so a click on a locked one clears
        // the marks and sets none.
        foreach (var other in singleChangeXueMaiViewList)
            other.OnChoosed(other == view);

        var element = view.yuanSuType;
        if (element == Live.Leader.yuanSu)
        {
            btn_change.Active = false;
            return;
        }

        // Stored before the branches, because Unlock and Change read this field when the player
        // confirms.
        curChoosedYuanSu = element;
        if (Live.Leader.curUnlockedYuanSuList.Contains(element))
            btn_change.Active = true;
        else if (CanUnlockMore)
            // The change button stays as it was: the unlock refreshes the panel, and a cancel leaves the earlier choice's.
            Ui.Confirm($"确定解锁{ConstantVal.YuanSuName(element)}属性吗？", Unlock);
        else
        {
            Ui.Toast("掌门修为达到下个大境界可解锁新的属性");
            btn_change.Active = false;
        }
    }

    void Unlock() => RoleManager.Instance.UnlockYuanSu(Live.Leader, curChoosedYuanSu);

    void Change()
    {
        RoleManager.Instance.ChangeYuanSu(Live.Leader, curChoosedYuanSu);
        // A change to an element still locked is refused without a word, and must not be reported as made.
        if (Live.Leader.yuanSu == curChoosedYuanSu)
            Ui.Toast("改变属性成功");
    }
}

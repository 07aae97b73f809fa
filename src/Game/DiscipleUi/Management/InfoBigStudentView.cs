/*
 * Extends the big portrait card with buttons for details, properties and expulsion, and with a
 * spot where breakthrough effects play. Init binds the buttons and events, OnOpenIng sets what
 * depends on the person, and Clear resets the height and the effects. Taps on the card and on the
 * details button are passed to the parent panel, while properties and expulsion are handled here.
 * Expulsion goes from AskToExpel through a confirmation to Expel.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>The card of the person chosen in the management panel. Arguments: the person, that panel.</summary>
public sealed class InfoBigStudentView : BigStudentView
{
    const float smallHeight = 300, bigHeight = 400;
    const float xiTime = 1;
    const int CommonFarewells = 70011;

    readonly Button btn, btn_remove, btn_detail;
    readonly Node obj_redPoint, trans_tuPoEffectParent;

    public InfoBigStudentView()
    {
        card.Fill().Add(TapArea(out btn).Fill().Float()).SendToBack();
        actions.Gap(0).Add(
            SmallButton(out var info, "详情", Glaze.Amber, nameof(btn_info)).WithRedDot(out obj_redPoint),
            SmallButton(out btn_detail, "属性"),
            SmallButton(out btn_remove, "逐出", Glaze.Red));
        btn_info = info;
        Add(Marker(out trans_tuPoEffectParent, -340, 0));
    }

    public Button btn_info { get; }

    StudentHandlePanel parentPanel => Arg<StudentHandlePanel>(1);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () => parentPanel.OnClickedStudent(p));
        addBtnListener(btn_info, () => parentPanel.OnStudentInfoClickStudent(p));
        addBtnListener(btn_remove, AskToExpel);
        addBtnListener(btn_detail, ShowProperties);
        RegisterEvents(ShowRedPoint, TheEventType.StudentBreakthroughSuccess, TheEventType.FailStudentBreakThrough);
        // The lambda reads p anew on each call, so these registrations follow the card when it is
        // given another person.
        this.RegisterEventsAbout(() => p, _ => ShowRedPoint(),
            TheEventType.RefreshStudentRedPoint, TheEventType.OnSendItem, TheEventType.OnSuoYao);
        this.RegisterEventsAbout(() => p, _ => Play<dujie_dizidujiechenggong>(), TheEventType.StudentBreakthroughSuccess);
        this.RegisterEventsAbout(() => p, _ => Play<dizidujie_dujieshibai>(), TheEventType.FailStudentBreakThrough);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        btn_detail.Interactable = p.talent != StudentTalent.None;
        ShowRedPoint();
    }

    public override void Clear()
    {
        base.Clear();
        // Undoes the height of 400 that OnChoose(true) sets. Closing the effects as well keeps one
        // person's breakthrough from playing on over the next.
        this.MinHeight(smallHeight);
        trans_tuPoEffectParent.CloseViews();
    }

    /// <summary>Draws in (xi) energy for a second, and then attempts the breakthrough.</summary>
    public void StartTuPo()
    {
        Play<dizidujie_xishou>();
        // Cancels the attempt of an earlier call, so that two calls within a second lead to one
        // breakthrough. It has to come before After, or it would cancel the attempt just
        // scheduled.
        this.StopRoutines();
        this.After(xiTime, () => LevelMaterials.TryBreakThrough(p));
    }

    public void OnChoose(bool choose)
    {
        this.MinHeight(choose ? bigHeight : smallHeight);
        // The finger goes to the details button only for a person whom the running task wants;
        // losing the choice changes nothing but the height.
        if (choose && StudentHandlePanel.IsWantedByGuide(p))
            PanelManager.Instance.ShowTaskGuidePanel(btn_info);
    }

    void Play<TEffect>() where TEffect : SingleViewBase, new() =>
        PanelManager.Instance.OpenSingle<TEffect>(trans_tuPoEffectParent, trans_tuPoEffectParent.WorldPosition);

    void ShowRedPoint() =>
        RedPointManager.Instance.SetRedPointUI(
            obj_redPoint, RedPointType.MainPanel_Btn_Student_InfoBigStudentView, (int)p.onlyId);

    void ShowProperties()
    {
        // Only the cultivator's panel is given the person; the other one opens without arguments.
        if (p.Cultivates)
            Ui.Open<DetailPropertyPanel>(p);
        else
            Ui.Open<ProductPropertyDesPanel>();
    }

    void AskToExpel()
    {
        // The card may show somebody else by the time the player answers.
        var disciple = p;
        // A null reason lets the question through, and a text refuses it. The player's own
        // character is turned down before WhyNotDismiss is asked. Expel asks WhyNotDismiss once
        // more, because the answer may have changed while the question was open.
        if (!Ui.Refused(disciple.isPlayer ? "我想掌门大人一定是在开玩喜" : StudentManager.WhyNotDismiss(disciple)))
            Ui.Confirm($"确定将{disciple.name}逐出宗门吗？", () => Expel(disciple));
    }

    static void Expel(PeopleData disciple)
    {
        // A disciple who may not leave says no goodbye.
        if (Ui.Refused(StudentManager.WhyNotDismiss(disciple)))
            return;

        int ownFarewells = DataTable.xingGeDic[(int)disciple.socializationData.xingGe].ciTuiDialog.ToInt32();
        // Both sets go into one pool: with 2 lines for the temperament and 6 common ones, the pick
        // is made from 8.
        string[] lines = [.. LinesOf(ownFarewells), .. LinesOf(CommonFarewells)];
        string line = lines.PickRandom();
        // The removal is handed to Say as what follows the line, so the disciple is still there to
        // speak it.
        disciple.Say(line, then: () => StudentManager.Instance.RemoveStudent(disciple));
        ChatManager.Instance.AddChat(disciple, line);

        static string[] LinesOf(int dialogId) => DataTable.dialogDic[dialogId].content.SplitCell('|');
    }
}

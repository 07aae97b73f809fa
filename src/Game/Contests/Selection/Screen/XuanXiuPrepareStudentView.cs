namespace Cloudpeak.Contests;

/// <summary>
/// A person in the selection contest: the whole card for a candidate, and only the portrait and the grade of its looks for a
/// member of a group. Arguments: the person, the panel, whether a tap chooses or sends back.
/// </summary>
public sealed class XuanXiuPrepareStudentView : BigStudentView
{
    /// <summary>How much wider than a member's portrait its name may be: a line of eight still fits a card.</summary>
    const float NameOverhang = 10;

    readonly Button btn;
    readonly Label txt_faceScore;
    readonly Node trans_member, trans_memberPortrait, obj_inValid;

    public XuanXiuPrepareStudentView()
    {
        actions.Add(SmallButton(out btn, "参赛"));
        Add(Column(Stack().As(out trans_memberPortrait), Label(out txt_faceScore, TextStyle.Gain with { Size = 26 }).NoWrap())
            .Gap(0).As(out trans_member));
        Add(Chip("不符", Palette.Cinnabar).As(out obj_inValid).Float().Anchor(Anchor.TopRight));
    }

    public bool valid => XuanXiuManager.Instance.CheckIfValid(p, panel.data);

    XuanXiuPanel panel => Arg<XuanXiuPanel>(1);

    bool canHandle => Arg<bool>(2);

    bool IsCandidate => canHandle && !panel.IsChosen(p);

    public override void OnOpenIng()
    {
        (card.Active, trans_member.Active) = (IsCandidate, !IsCandidate);
        FillAxes = IsCandidate ? Axes.Horizontal : Axes.None;
        base.OnOpenIng();
        obj_inValid.Active = canHandle && !valid;
        txt_faceScore.Text = FaceScoreManager.Instance.ScoreJudgeName(FaceScoreManager.Instance.FaceScoreJudgeIndex(p));
        if (singleStudentView is not { } portrait)
            return;

        if (!IsCandidate)
        {
            portrait.Resize(panel.PortraitSize);
            portrait.obj_nameBg.Width = panel.PortraitSize + NameOverhang;
            portrait.ShowLevel(false);
        }

        if (canHandle)
        {
            addBtnListener(btn, Choose);
            portrait.addBtnListener(portrait.btn, Choose);
        }
        KeepTagOffTheFace(portrait);
    }

    /// <summary>The mark of one who does not suit rises over a chosen member's small portrait where it would hide the face.</summary>
    void KeepTagOffTheFace(SingleStudentView portrait)
    {
        obj_inValid.Anchor(Anchor.TopRight);
        if (!obj_inValid.Active || portrait.Descendants(activeOnly: true).FirstOrDefault(node => node.Bears(Trait.Likeness)) is not { } face)
            return;
        float rise = Clearance.TagRise(obj_inValid.WorldBounds, face.WorldBounds);
        if (rise > 0)
            obj_inValid.Anchor(Anchor.TopRight, 0, rise / WorldMatrix.M11);
    }

    public override void ShowStudentView() =>
        singleStudentView = AddSingle<SingleStudentView>(IsCandidate ? trans_studentViewParent : trans_memberPortrait, p);

    void Choose() => panel.OnChoosed(this);
}

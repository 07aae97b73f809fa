/*
 * Extends the big student card with an aptitude line and a recruit button, which passes the person
 * and the recruiting type to StudentManager.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>Someone who would join the sect. Arguments: the person, and a <see cref="RecruitStudentType"/>.</summary>
public sealed class CandidateStudentView : BigStudentView
{
    readonly Button btn_recruit;
    readonly Label txt_aptitude;

    public CandidateStudentView()
    {
        details.Add(Label(out txt_aptitude, TextStyles.Strong(30, Palette.Ink)));
        actions.Add(SmallButton(out btn_recruit, "招募", Glaze.Amber));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_recruit, () => StudentManager.Instance.RecruitStudent(p, Arg<RecruitStudentType>(1)));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Follows the base opening, so the level is hidden last; without a small view nothing is
        // assigned.
        singleStudentView?.txt_lv.Active = false;
        txt_aptitude.Text = $"资质:{CommonUtil.RarityName(p.studentRarity)}品";
        txt_aptitude.Color = Palette.Of(p.studentRarity);
    }
}

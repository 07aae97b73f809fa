/*
 * Fills a celebratory overlay from its two arguments when it opens: the disciple's portrait, a
 * sentence naming the skill, and a view of the skill itself.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>Announces that a disciple has learnt a skill. Arguments: the disciple, the skill.</summary>
public sealed class StudentGetNewSkillPanel : PanelBase
{
    readonly Portrait portrait = new();
    readonly Label txt;
    readonly Node trans_skillGrid;

    public StudentGetNewSkillPanel() => Overlay(
        Label("领悟功法", TextStyle.Banner),
        Row(Avatar(portrait, 280), Stack(Rays(480), Slot(out trans_skillGrid))).Gap(96),
        Band(Label(out txt)));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var (p, skill) = (Arg<PeopleData>(0), Arg<SingleSkillNeiCunData>(1));
        portrait.Refresh(p);
        // A skill without a row in the table leaves the name empty, and the sentence ends after
        // 功法.
        txt.Text = $"{p.name}潜心修炼，领悟了功法{DataTable.FindSkillSetting(skill.skillId)?.name}";
        AddSingle<SingleSkillView>(trans_skillGrid, skill, SkillViewType.Show);
    }
}

/*
 * Draws one skill as a button with its picture, effect and price, and passes a click to the panel.
 * The skill comes through the constructor because the layout is built from it, while the panel
 * comes as an argument.
 */
namespace Cloudpeak.Contests;

/// <summary>The button of a skill, locked while its suns are lacking. Arguments: the panel.</summary>
public sealed class SingleXuanXiuSkillView : SingleViewBase
{
    readonly Button btn;
    readonly Node obj_lock;

    public SingleXuanXiuSkillView(XuanXiuSkill skill)
    {
        Skill = skill;
        var picture = new Figure(XuanXiuSkill.FigurePath) { Paused = true }.Size(150).Anchor(Anchor.Center).Play(skill.Clip);
        Add(Button(out btn, Column(
            Stack(Icon("Kit/round_lit", 132), picture.Float(), Icon("Kit/lock", 56).As(out obj_lock).Anchor(Anchor.BottomRight)),
            Label(skill.Name, TextStyle.Gilt with { Size = 30 }),
            Label((skill.hitEnemy ? "对方" : "本宗") + skill.PointsText, TextStyle.Small),
            Row(Icon("Icon/sun", 34), Label($"{skill.needSun}", TextStyle.Digits)).Gap(4)).Gap(0).Width(184)));
    }

    public XuanXiuSkill Skill { get; }

    XuanXiuPanel panel => Arg<XuanXiuPanel>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () => panel.OnChoosedSkill(this));
    }

    /// <summary>
    /// Having exactly the price is enough: a skill for 50 suns opens at 50. Nothing here watches
    /// the sun count, so this has to be called again after it changes.
    /// </summary>
    public void RefreshShow() => Grey = obj_lock.Active = panel.curSunNum < Skill.needSun;
}

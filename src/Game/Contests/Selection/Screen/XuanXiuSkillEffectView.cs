namespace Cloudpeak.Contests;

/// <summary>What a skill throws: it flies to a group, bursts and closes. Arguments: the skill.</summary>
public sealed class XuanXiuSkillEffectView : SingleViewBase
{
    const float FlightSeconds = 0.65f;

    readonly Figure figure;

    public XuanXiuSkillEffectView() => figure = this.Float().PassThrough().Add(new Figure(XuanXiuSkill.FigurePath).Size(300));

    XuanXiuSkill skill => Arg<XuanXiuSkill>(0);

    public void Fly(Vector2 from, Vector2 to)
    {
        WorldPosition = from;
        figure.Play(skill.Clip);
        this.MoveWorldTo(to, FlightSeconds).OnComplete(() => figure.Play(skill.HitClip, completed: Close));
    }
}

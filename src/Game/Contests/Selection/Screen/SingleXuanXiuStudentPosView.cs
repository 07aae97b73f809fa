namespace Cloudpeak.Contests;

/// <summary>A position in the player's group, empty or holding a disciple's card. Arguments: the size of a portrait.</summary>
public sealed class SingleXuanXiuStudentPosView : SingleViewBase
{
    /// <summary>The room that a card takes under its portrait.</summary>
    const float CaptionsHeight = 80;

    readonly Image img_empty;
    readonly Node trans_grid;

    public SingleXuanXiuStudentPosView() => Add(
        EmptyCell().Holding(Icon("Icon/disciple", 64).Alpha(0.35f)).As(out img_empty).Anchor(Anchor.Top),
        Stack().As(out trans_grid).Anchor(Anchor.Top));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        float size = Arg<float>(0);
        this.Size(size + Metrics.Gap, size + CaptionsHeight);
        img_empty.Size(size).Active = true;
    }

    /// <summary>Shows a disciple here, or nobody.</summary>
    public void Seat(PeopleData? p, XuanXiuPanel panel)
    {
        trans_grid.CloseViews();
        img_empty.Active = p is null;
        if (p is not null)
            AddSingle<XuanXiuPrepareStudentView>(trans_grid, p, panel, true);
    }
}

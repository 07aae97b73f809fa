namespace Cloudpeak.Framework;

/// <summary>The view that the game frames on a box, as a scene opens on it, and framed anew as something comes into it.</summary>
public sealed partial class ScrollViewNevigation
{
    /// <summary>The measure by which a view framed anew moves: only to one that loses less (<see cref="ViewLosses"/>).</summary>
    static readonly Look.Margin LosingLess = Look.Margin.InOrder(Terms.Lost);

    /// <summary>The view easing to where a box framed anew stands clear (<see cref="FrameAnew"/>).</summary>
    Tween? reframing;

    /// <summary>
    /// Whether the view is the game's: it stands where the game last set it (<see cref="StandsAsSet"/>), or eases to where the
    /// game framed it anew.
    /// </summary>
    public bool SetByTheGame => StandsAsSet || Reframing;

    bool Reframing => reframing is { IsRunning: true };

    /// <summary>
    /// Brings a box into the clear part of the view as <see cref="BringIntoClear"/> does, and then, with
    /// <see cref="SparesNeighbours"/>, moves on as a pan does, as far as keeps the box clear, to spare the labels and pictures
    /// around it: for the view that a scene opens on, or shows a building just placed in. Where every view that keeps the box
    /// clear loses a name around it, the box may also stand beside a side column's foot, clear of its buttons, or, as a
    /// row of encounters each read on its own (<paramref name="besideTheColumns"/>), beside the columns between their buttons.
    /// </summary>
    public void Frame(Rect box, bool besideTheColumns = false)
    {
        var (to, framed) = Framing(box, besideTheColumns);
        TakeOver();
        scrollRect.NormalizedPosition = to;
        (sighted, this.besideTheColumns) = (null, besideTheColumns);
        (setAt, setFor) = (content.Position, framed);
        if (SparesNeighbours)
            LookAgain();
    }

    /// <summary>
    /// Frames a box again in a view that the game set, as something new comes into it while the player looks on: the view
    /// stays where it stands while it shows the box and no framed view loses less than it, now that the new thing is in the
    /// scene; else it eases to the framed view, as a view let go of eases, and never jumps under the player's eyes. A view
    /// that a pan glides to is the pan's, and one under the player's finger is his (<see cref="UnderTheFinger"/>): neither
    /// is framed anew.
    /// </summary>
    public void FrameAnew(Rect box, bool besideTheColumns = false)
    {
        if (runningScrolls > 0 || UnderTheFinger)
            return;
        var (to, framed) = Framing(box, besideTheColumns);
        var costs = Placement.ViewCosts(Seen(), null, box);
        var shift = framed.Min - box.Min;
        reframing?.Stop();
        (sighted, this.besideTheColumns) = (null, besideTheColumns);
        if (Placement.StandsAt(shift, Vector2.Zero) ||
            Shows(box, besideTheColumns) && Placement.Stays(costs(Vector2.Zero), costs(shift), LosingLess))
        {
            (setAt, setFor) = (content.Position, box);
            return;
        }
        TakeOver();
        setAt = null;
        reframing = EaseTo(to)
            .OnComplete(() =>
            {
                (setAt, setFor) = (content.Position, framed);
                LookAgain();
            });
    }

    /// <summary>
    /// Where framing a box takes the view from where it stands: the normalised position, and the box, in world space, as it
    /// then stands. The view is left where it stood.
    /// </summary>
    (Vector2 To, Rect Framed) Framing(Rect box, bool besideTheColumns)
    {
        var (at, before, clear) = (content.Position, content.WorldPosition, ClearView);
        scrollRect.NormalizedPosition = Normalised(ShiftInto(box, clear), clear);
        if (SparesNeighbours)
        {
            var brought = new Rect(box.Min + content.WorldPosition - before, box.Size);
            scrollRect.NormalizedPosition = Normalised(Placement.FramingShift(Seen(), brought, besideTheColumns), ClearView);
        }
        var framed = (scrollRect.NormalizedPosition, new Rect(box.Min + content.WorldPosition - before, box.Size));
        content.Position = at;
        return framed;
    }

    /// <summary>
    /// Whether the view shows a box where a frame keeps it: within the clear part, or, for a row of things each read on its
    /// own, across the screen at the clear part's height.
    /// </summary>
    bool Shows(Rect box, bool besideTheColumns)
    {
        var (clear, view) = (ClearView, scrollRect.WorldBounds);
        var within = besideTheColumns ? new Rect(view.X, clear.Y, view.Width, clear.Height) : clear;
        return Placement.Holds(within, box, Placement.Touch);
    }
}

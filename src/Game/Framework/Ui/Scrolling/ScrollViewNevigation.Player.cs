namespace Cloudpeak.Framework;

/// <summary>The view as the player holds it: his drag, the ease once he lets go, and the game taking the view over from him.</summary>
public sealed partial class ScrollViewNevigation
{
    /// <summary>How long a view that the player lets go of takes to ease clear of the head-up pieces.</summary>
    const float SettleTime = 0.2f;

    /// <summary>
    /// Whether the view is the player's to ease clear once it comes to rest: he has dragged it, or it was given back to him
    /// (<see cref="StandAt"/>), since it last did.
    /// </summary>
    bool easesOnceAtRest;

    /// <summary>The view easing clear of the head-up pieces after the player let go of it.</summary>
    Tween? settling;

    /// <summary>
    /// Whether the player holds the view where it is, as he dragged it, and not the game: it stands neither where the game
    /// set it nor on the way to where a pan or a frame takes it.
    /// </summary>
    public bool HeldByThePlayer => !SetByTheGame && runningScrolls == 0;

    /// <summary>
    /// Whether the player moves the view just now: drags it, or it glides on, or eases, after he let go of it. What weighs
    /// the scene as he holds it, as the chat strip does, waits for it to rest rather than step to and fro as it passes.
    /// </summary>
    public bool StirredByThePlayer => scrollRect.IsDragging || easesOnceAtRest || settling is { IsRunning: true };

    /// <summary>
    /// Whether the player's finger is down on the view, or on something within it, pressing or dragging: the view is his
    /// while it is, and nothing eases it, nor frames it anew, under the finger.
    /// </summary>
    bool UnderTheFinger => scrollRect.IsDragging || scrollRect.IsTouched;

    /// <summary>
    /// Once the player has let go of the view, or it was given back to him, and it has stopped, eases it by the few units that
    /// bring its labels out from under the head-up pieces over it (<see cref="HeadUpCover.Settle"/>): the view stays his, for
    /// the game did not set it.
    /// </summary>
    protected override void OnLateUpdate(float deltaTime)
    {
        if (scrollRect.IsDragging)
        {
            // A view that the player has dragged is his, even where he or the ease brings it back to where the game set it.
            settling?.Stop();
            reframing?.Stop();
            (easesOnceAtRest, setAt) = (true, null);
            return;
        }
        // A view that the finger holds still eases once it lifts.
        if (UnderTheFinger)
            return;
        if (!easesOnceAtRest || scrollRect.Velocity != default)
            return;
        easesOnceAtRest = false;
        if (HeldByThePlayer && HeadUpCover.Over(scrollRect).Settle(scrollRect) is { } shift)
        {
            var to = Normalised(shift, ClearView);
            settling = EaseTo(to);
        }
    }

    /// <summary>
    /// Eases the view to a normalised position, as a view let go of eases. A finger that comes down on the view stops the ease
    /// where it stands; one from the player's letting go of it eases on once the finger lifts.
    /// </summary>
    Tween EaseTo(Vector2 to) => this.TweenVector(scrollRect.NormalizedPosition, to, SettleTime, at =>
    {
        if (!UnderTheFinger)
        {
            scrollRect.NormalizedPosition = at;
            return;
        }
        easesOnceAtRest |= settling is { IsRunning: true };
        settling?.Stop();
        reframing?.Stop();
    });

    /// <summary>
    /// Stops the view where it is as the game sets it: neither the fling nor the ease from the player's letting go of it
    /// carries it on from where the game puts it.
    /// </summary>
    void TakeOver()
    {
        scrollRect.StopMovement();
        settling?.Stop();
        reframing?.Stop();
        (easesOnceAtRest, settling, reframing) = (false, null, null);
    }
}

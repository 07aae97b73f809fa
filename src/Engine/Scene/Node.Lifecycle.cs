namespace Cloudpeak.Engine.Scene;

public partial class Node
{
    List<Activity>? activities;

    /// <summary>An inactive node is not drawn, takes no room and no input, and its tweens and routines end.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            bool unseen = !value && GoesUnseen;
            field = value;
            InvalidateParent(shows: !unseen);
            if (!value && !ActiveInHierarchy)
                StopActivities();
            if (!value && ActiveInHierarchy)
                TapPolicy.NoteUncovering(this);
            RefreshLiveness();
        }
    } = true;

    /// <summary>Whether the node is on the stage, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// The first frame, as <see cref="Stage.FrameCount"/> counts them, at whose end the node was drawn since it last came
    /// onto the stage; a press that began before the player could see that frame was aimed at what lay there before.
    /// </summary>
    public long DrawnFrom { get; private set; }

    /// <summary>How the node last came onto the stage: by itself, or as the answer to what the player did.</summary>
    internal TapPolicy.Arrival Arrival { get; private set; }

    /// <summary>Whether a frame that shows the node has been drawn.</summary>
    public bool HasBeenDrawn => DrawnFrom <= Stage.FramesEnded;

    internal List<Activity> Activities => activities ??= [];

    public void SetActive(bool active) => Active = active;

    /// <summary>Called each time the node becomes active on the stage: the place to start looping animations.</summary>
    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Whether the node's per-frame callbacks rest: one that waits for something, such as a press or a long press, leaves the
    /// ticks meanwhile and costs them nothing, and is called again once it wakes.
    /// </summary>
    protected bool Rests
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (ActiveInHierarchy)
                Stage.Scheduler.SetLive(this, !value);
        }
    }

    /// <summary>Called once a frame while the node is active on the stage and not <see cref="Rests"/>.</summary>
    protected virtual void OnUpdate(float deltaTime)
    {
    }

    /// <summary>Called once a frame, after all updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate(float deltaTime)
    {
    }

    /// <summary>Called once for every <see cref="Stage.FixedStep"/> of game time.</summary>
    protected virtual void OnFixedUpdate(float step)
    {
    }

    internal void RunPhase(FramePhase phase, float seconds)
    {
        if (phase == FramePhase.Update)
            OnUpdate(seconds);
        else if (phase == FramePhase.LateUpdate)
            OnLateUpdate(seconds);
        else
            OnFixedUpdate(seconds);
    }

    internal void StopActivities(Predicate<Activity>? match = null)
    {
        if (activities is not { Count: > 0 })
            return;
        foreach (var activity in activities.FindAll(match ?? (_ => true)))
            activity.Stop();
    }

    /// <summary>
    /// Marks the node, and all that is live in it, as come into sight afresh where it now lies, as when it is brought in front
    /// of its siblings or into another parent: a press asks again whether the player has seen it (<see cref="TapPolicy"/>).
    /// It came as now, unless the policy says how.
    /// </summary>
    internal void ComeIntoSight(TapPolicy.Arrival? came = null)
    {
        if (!ActiveInHierarchy || !HasBeenDrawn)
            return;
        var arrival = came ?? TapPolicy.ArrivalNow;
        (DrawnFrom, Arrival) = (Stage.FramesEnded + 1, arrival);
        foreach (var node in Descendants(activeOnly: true))
            (node.DrawnFrom, node.Arrival) = (Stage.FramesEnded + 1, arrival);
    }

    /// <summary>Marks the root of a new stage, from which all other nodes take their liveness.</summary>
    internal void BecomeRoot() => ActiveInHierarchy = true;

    void RefreshLiveness()
    {
        bool live = Active && Parent is { ActiveInHierarchy: true };
        if (live == ActiveInHierarchy)
            return;

        // The whole subtree changes before any callback runs, so that each sees a consistent tree.
        List<Node> changed = [];
        if (!live && !Active)
            TapPolicy.NoteHidden(this);
        SpreadLiveness(live, changed, unseen: live && TapPolicy.ComesBackUnseen(this));
        foreach (var node in changed)
        {
            if (node.ActiveInHierarchy == live)
                node.Announce(live);
        }
    }

    /// <summary>
    /// Takes the subtree onto the stage or off it. What comes back <paramref name="unseen"/>, no frame having been drawn without
    /// it, keeps the frames in which it was seen.
    /// </summary>
    void SpreadLiveness(bool live, List<Node> changed, bool unseen = false)
    {
        ActiveInHierarchy = live;
        // What came earlier in this frame and went again before it was drawn came once, as it first came: a sheet that a
        // tap opened and the day that it passed shows again is still the tap's answer.
        if (live && !unseen && DrawnFrom != Stage.FramesEnded + 1)
            (DrawnFrom, Arrival) = (Stage.FramesEnded + 1, TapPolicy.ArrivalNow);
        else
        {
            // What is off the stage is drawn afresh when it comes back, and holds no recording meanwhile.
            Kept = null;
            if (BlocksPointer && HasBeenDrawn)
            {
                Stage.NoteBlockerGone();
                TapPolicy.NoteGone(this);
            }
        }
        changed.Add(this);
        if (!Rests)
            Stage.Scheduler.SetLive(this, live);
        if (!live)
            StopActivities();
        foreach (var child in children)
        {
            if (child.Active)
                child.SpreadLiveness(live, changed, unseen);
        }
    }

    void Announce(bool live) => Callbacks.Run(live ? static node => node.OnEnable() : static node => node.OnDisable(), this);
}

namespace Cloudpeak.Engine.Animation;

public partial class Figure
{
    /// <summary>How long a clip takes to blend in over one that it interrupts or follows.</summary>
    const float BlendSeconds = 0.06f;

    readonly Queue<Playing> queue = [];
    FigureClip? clip;
    Playing? playing;
    float time, blend = 1;

    /// <summary>The pose to take before the figure is next drawn or blended from: posing waits until it can be seen.</summary>
    (FigureClip? Clip, float Progress, float Weight)? pending;

    /// <summary>The last frame drawn, and the figure's parent, when a pose that could not be seen was noted.</summary>
    (long Frame, Node? Parent) notedAt = (-1, null);

    /// <summary>The clip that is playing or holding its last frame; null in the rest pose.</summary>
    public string? Clip { get; private set; }

    /// <summary>False in the rest pose and once a clip that does not loop has ended.</summary>
    public bool IsPlaying => playing is not null;

    public bool Paused { get; set; }

    /// <summary>Clip seconds to a game second.</summary>
    public float Speed { get; set; } = 1;

    public bool HasClip(string name) => data?.Clips.ContainsKey(name) == true;

    public bool HasPart(string name) => data?.Parts.Any(part => part.Name == name) == true;

    /// <summary>A clip's length in seconds; 0 for an unknown one.</summary>
    public float LengthOf(string name) => data?.Clips.GetValueOrDefault(name)?.Seconds ?? 0;

    /// <summary>
    /// Starts a clip at once, in place of what is playing and queued. <paramref name="completed"/> is called at the end of each
    /// round, unless the figure has been deactivated meanwhile. An unknown clip does nothing.
    /// </summary>
    public Figure Play(string name, bool loop = false, Action? completed = null)
    {
        if (HasClip(name))
        {
            queue.Clear();
            Start(new Playing(name, loop, completed));
        }
        return this;
    }

    /// <summary>Plays a clip when the present round and all that is queued have ended. An unknown clip does nothing.</summary>
    public Figure Queue(string name, bool loop = false, Action? completed = null)
    {
        if (!IsPlaying)
            return Play(name, loop, completed);
        if (HasClip(name))
            queue.Enqueue(new Playing(name, loop, completed));
        return this;
    }

    /// <summary>Jumps to a fraction of the present clip.</summary>
    public Figure Seek(float progress)
    {
        time = Math.Clamp(progress, 0, 1) * (clip?.Seconds ?? 0);
        blend = 1;
        Pose();
        return this;
    }

    /// <summary>Returns to the rest pose without completing anything.</summary>
    public void Stop()
    {
        queue.Clear();
        (playing, clip, Clip) = (null, null, null);
        Seek(0);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (Paused || playing is not { } round || clip is not { Seconds: var length })
            return;
        time += deltaTime * Speed;
        blend += deltaTime / BlendSeconds;
        if (time < length)
        {
            Advance();
            return;
        }

        // The state is settled before the callback, which may well play something else.
        time = round.Loop ? time % length : length;
        playing = round.Loop ? round : null;
        Advance();
        if (queue.TryDequeue(out var next))
            Start(next);
        round.Completed?.Invoke();
    }

    /// <summary>A pooled figure goes on moving when shown again, but owes its last user nothing.</summary>
    protected override void OnDisable()
    {
        queue.Clear();
        if (playing is { } round)
            playing = round with { Completed = null };
    }

    void Start(Playing next)
    {
        // Only a pose that was on show is worth blending from.
        blend = clip is not null && ActiveInHierarchy && !Paused && Clip != next.Name ? 0 : 1;
        TakePose();
        skeleton.Hold();
        (playing, Clip, clip, time) = (next, next.Name, data?.Clips[next.Name], 0);
        Pose();
    }

    void Pose()
    {
        pending = Due();
        Redraw();
    }

    /// <summary>Moves on to the pose that the clip has reached, which may be slow enough to be drawn a little later.</summary>
    void Advance()
    {
        pending = Due();

        // Left out of the last frame, as out of sight, the figure cannot show a new pose until it, or what holds it, moves or
        // changes, which has it drawn afresh: no recording kept from that frame holds it.
        if (drawn.Frame != StageRenderer.LastFrame || !ActiveInHierarchy)
            return;

        // Drawn under a cover over the whole stage, it cannot show either until what lies over it moves or goes, which asks
        // for a frame of its own. Its pose is noted all the same, so that no recording kept of it shows an old one then; once
        // for each frame drawn, as nothing forgets the note but a frame.
        if (StageRenderer.Hides(this))
        {
            if (notedAt != (StageRenderer.LastFrame, Parent))
                NoteChange();
            notedAt = (StageRenderer.LastFrame, Parent);
            return;
        }

        // Under a cover that the last frame drew, what was kept of the figure may stand: it cannot be seen. Each tick looks
        // again, and the figure is drawn afresh once its pose would show; while no pose of its clip could, without posing.
        // Nor does a pose that a frame would hold as it was drawn change anything yet: what was kept of the figure may stand
        // until it has been held its time.
        if (!ClipUnseen() && !PoseUnseen() && !PoseHeld())
            RedrawMotion(PosedLittle());
    }

    (FigureClip? Clip, float Progress, float Weight) Due() =>
        (clip, clip is null ? 0 : time / clip.Seconds, time < clip?.Seconds ? blend : 1);

    void TakePose()
    {
        if (pending is not { } pose)
            return;
        skeleton.Pose(pose.Clip, pose.Progress, pose.Weight);
        poses++;
        pending = null;
    }

    readonly record struct Playing(string Name, bool Loop, Action? Completed);
}

namespace Cloudpeak.Look;

public partial struct Recheck
{
    /// <summary>
    /// How long what was laid out anew may still be growing or fading in, as a pop-up does: what looked again for it looks
    /// once more when this has passed.
    /// </summary>
    public const float Settling = 2 * Motion.PanelIn;

    /// <summary>
    /// When something placed over the screen looks again at its place, where it looks only as the screen is laid out anew
    /// (<see cref="Stage.LaidOutSince"/>) where that may move it (<see cref="Wakes"/>), as a row leaving a list under it or a
    /// pop-up opening, and once more when that has <see cref="Settling"/>; every frame of its own first
    /// <see cref="Settling"/> once something woke it, for what opened with it may still be growing or fading in. However the
    /// screen moves or fades otherwise, the place stands. A toast keeps one: a flood of them costs nothing while the screen
    /// stays as it is laid out.
    /// </summary>
    public struct ByLayout
    {
        /// <summary>The screen's layout as it last looked; its age; and its age at which what last woke it has settled.</summary>
        long seen;
        float age;
        float settles;

        /// <summary>
        /// The recheck of what takes its place now: what was laid out anew in the <see cref="Settling"/> before may still be
        /// growing or fading in under it.
        /// </summary>
        public static ByLayout Opening() => new() { seen = Stage.LayoutVersionAgo(Settling), settles = float.PositiveInfinity };

        /// <summary>
        /// Whether it is time to look again, <paramref name="deltaTime"/> after the frame that last asked, for what stands at
        /// <paramref name="box"/>, <paramref name="harmless"/> where its place spoiled nothing when it last looked.
        /// </summary>
        public bool IsDue(float deltaTime, Rect box, bool harmless)
        {
            age += deltaTime;
            bool woken = Wakes(Stage.LaidOutSince(seen), box, harmless);
            seen = Stage.LayoutVersion;
            if (woken)
                settles = age + Settling;
            if (woken || (age <= Settling && settles != float.PositiveInfinity))
                return true;
            if (age < settles)
                return false;
            settles = float.PositiveInfinity;
            return true;
        }

        /// <summary>
        /// Whether what was laid out anew (null where that is not known) may move what stands at <paramref name="box"/>: what
        /// comes within a frame's gap of it may come to lie under it. What spoils nothing where it stands stays there, however
        /// the rest of the screen changes; while it spoils something, a change anywhere may open a place that spoils less.
        /// </summary>
        public static bool Wakes(IEnumerable<Rect>? laidOut, Rect box, bool harmless)
        {
            if (laidOut is null)
                return true;
            var near = box.Inflate(Placement.Stirring);
            return harmless ? laidOut.Any(region => Placement.LiesOn(region, near)) : laidOut.Any();
        }
    }
}

namespace Cloudpeak.Engine.Input;

public static partial class TapPolicy
{
    /// <summary>
    /// What the player had seen as a press began: so many frames, and of what they showed, what he could answer. A press
    /// that is <paramref name="Deliberate"/> came after the finger paused, and means what it finds.
    /// </summary>
    internal readonly record struct Sighting(long Frames, double At, bool Deliberate)
    {
        /// <summary>Where the press landed, in the world.</summary>
        public Vector2 Spot { get; init; }

        /// <summary>How many presses had begun before this one.</summary>
        public long PressesBefore { get; init; }

        /// <summary>The last press before this one that beat a drum, by its count among the presses begun; -1 for none.</summary>
        public long BeatBefore { get; init; }

        /// <summary>The first press, by its count among the presses begun, of the drum that this one goes on with or begins.</summary>
        public long DrumFrom { get; init; }

        /// <summary>
        /// Whether the run that this press goes on with drums, its own step counted (<see cref="Drumming"/>): a press asked of
        /// before it comes finds the run as the press will.
        /// </summary>
        public bool InADrum { get; init; }

        /// <summary>How much of what the frames showed counts as seen.</summary>
        public Regard Regard { get; init; } = Regard.Answerable;

        /// <summary>For <see cref="Regard.Beneath"/>, the frame from which the newcomer was drawn.</summary>
        public long NewcomerFrom { get; private init; }

        /// <summary>
        /// What lay under a newcomer that came by itself: all but what came with it, the pop-up that holds it as well, or since.
        /// </summary>
        public Sighting Beneath(Node newcomer)
        {
            var press = this;
            var came = newcomer.Lineage().Where(up => up.Arrival.Kind == ArrivalKind.ByItself && ShownTooLately(up.DrawnFrom, press.At));
            return this with { Regard = Regard.Beneath, NewcomerFrom = came.Select(up => up.DrawnFrom).DefaultIfEmpty(newcomer.DrawnFrom).Min() };
        }

        /// <summary>Whether the node itself was seen, its ancestors aside.</summary>
        public bool Saw(Node node) => node.DrawnFrom <= Frames && !IsFresh(node, this);

        public bool SawWhole(Node node) => node.Lineage().All(Saw);

        /// <summary>
        /// Whether the player could see the node where the press landed, within <see cref="FingerSlop"/> of it, in the last frame drawn
        /// <see cref="ReactionTime"/> before: not if it has come since, nor moved there or shown since, as a button that its
        /// pop-up slid under the finger or that had been transparent.
        /// </summary>
        public bool SawThere(Node node)
        {
            if (ShownTooLately(node.DrawnFrom, At))
                return false;
            if (Moves.Moved.Count == 0 || !node.Lineage().Any(Moves.Moved.ContainsKey))
                return true;
            var (matrix, opacity) = Moves.DrawnIn(node, SeenInTimeFor(At));
            return opacity >= Faintest && node.Bounds.Transform(matrix).Inflate(FingerSlop).Contains(Spot);
        }

        /// <summary>
        /// Whether a press on a node unseen may go to what lay there before, as past what came by itself; not past what
        /// opened under a drumming finger, which holds the press and does nothing with it.
        /// </summary>
        public bool PassesOver(Node node)
        {
            var press = this;
            return !node.Lineage().Any(up => up.Arrival.Kind == ArrivalKind.UnderARun && up.DrawnFrom <= press.Frames && IsFresh(up, press));
        }
    }

    /// <summary>How much of what had been drawn as a press began a sighting counts as seen.</summary>
    internal enum Regard
    {
        /// <summary>All of it.</summary>
        Drawn,

        /// <summary>All but the controls too new to be answered.</summary>
        Answerable,

        /// <summary>
        /// What lay there before a newcomer that came by itself: none of what came by itself with it or since, whatever it
        /// is (<see cref="Sighting.NewcomerFrom"/>). Where none of the rest lies under a press, it was aimed at nothing else.
        /// </summary>
        Beneath,
    }
}

namespace Cloudpeak.Look;

/// <summary>What the finger shows the player to do: a tap, bobbing on the spot within its ring, or a drag up, sliding.</summary>
public sealed partial class GuideFinger
{
    /// <summary>
    /// A finger without a ring that shows how to drag what it points at upwards: it slides up by <paramref name="distance"/>
    /// over <paramref name="seconds"/>, again and again, and is placed, like a tapping finger, where nothing that it passes
    /// over on the way is hidden. It keeps upright, in the usual pose or its mirror, so that it always slides the way to drag.
    /// </summary>
    public static GuideFinger Dragging(float distance, float seconds) => new(null, 1, Gesture.Drag(distance, seconds));

    /// <summary>
    /// The finger's motion and what follows from it: the shape that it draws over the whole of it (<see cref="Hand"/>), the
    /// box about that shape in each of its sizes and poses (<see cref="Hands"/>), whether it may lie in a pose
    /// (<see cref="Takes"/>), whether it rings what it points at, and how far beyond a tapping finger it may reach.
    /// </summary>
    sealed class Gesture
    {
        static Gesture? tap;

        Gesture(float lift, bool turns, bool ringed, Func<Node, Node> animate)
        {
            Hand = FingerShape.Spread(FingerSize, lift);
            Hands = [.. Fingers.SelectMany(finger => Poses.Select(pose =>
                Hand.Bounds.Transform(FingerLocal(new Place(default, pose, finger.Scale, finger.Standoff, 0)))))];
            (Turns, Ringed, Animate, Travel) = (turns, ringed, animate, Math.Max(0, lift - Bob));
        }

        /// <summary>A tap: the finger bobs over the spot, in any pose, with a ring about it.</summary>
        public static Gesture Tap => tap ??= new(Bob, turns: true, ringed: true, art => Bobbing(art, Bob));

        /// <summary>A drag upwards: the finger slides up, upright, alone.</summary>
        public static Gesture Drag(float distance, float seconds) => new(distance, turns: false, ringed: false, art =>
            new Animated(art, () =>
            {
                art.KillTweens();
                art.Shift = Vector2.Zero;
                art.ShiftTo(new Vector2(0, distance), seconds).Loop();
            }));

        /// <summary>Where the finger's art is opaque over its whole motion, in its own space (<see cref="FingerShape.Spread"/>).</summary>
        public Spread Hand { get; }

        /// <summary>The box about <see cref="Hand"/> from the point, for each size and standoff in each pose, in the guide's units.</summary>
        public Rect[] Hands { get; }

        /// <summary>Whether a ring is drawn about what the finger points at.</summary>
        public bool Ringed { get; }

        /// <summary>How much further than a tapping finger's bob the finger moves off where it lies.</summary>
        public float Travel { get; }

        /// <summary>Sets the finger's art moving.</summary>
        public Func<Node, Node> Animate { get; }

        bool Turns { get; }

        /// <summary>Whether the finger may lie in a pose: a drag only upright, mirrored or not, for a turn would turn its slide.</summary>
        public bool Takes(Pose pose) => Turns || pose.Degrees == 0;
    }
}

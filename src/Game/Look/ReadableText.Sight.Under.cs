namespace Cloudpeak.Look;

// What a piece drawn over a part of the screen would stand over, as the sight sees it.
public static partial class ReadableText
{
    internal sealed partial class Sight
    {
        /// <summary>
        /// The controls of a part of the screen drawn under a piece of it, whose presses the piece would take where it stood
        /// over them: of the controls drawn in front of every scrim (<see cref="Pointable"/>), those within
        /// <paramref name="part"/> drawn before <paramref name="piece"/> that take taps now and draw something, not an area
        /// of a scene tapped as a whole, each as the sight reads it. None while nothing of the piece is in sight, as under
        /// a scrim drawn after it.
        /// </summary>
        public IReadOnlyList<Rect>? ControlsUnder(Node piece, Node part)
        {
            int at = pointable.FindIndex(control => control.Node.IsWithin(piece));
            if (at < 0)
                return null;
            return [.. PointableOf(pointable.Take(at).Where(control => control.Node.IsWithin(part) && IsControl(control.Node) && DrawsSomething(control.Node)))];
        }

        static bool DrawsSomething(Node control) => control.Descendants(activeOnly: true).Prepend(control).Any(Visibility.Draws);
    }
}

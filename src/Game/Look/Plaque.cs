namespace Cloudpeak.Look;

/// <summary>
/// The board that a picture's writing is drawn on, as a gate's sign round its name: read with the writing, so that a guide
/// keeps its finger and ring off the whole board, not only off the letters.
/// </summary>
public static class Plaque
{
    static readonly Marker mark = new();

    /// <summary>Marks a node as covering a board of the picture that it lies on.</summary>
    public static T AsPlaque<T>(this T board) where T : Node => mark.Set(board);

    /// <summary>The boxes in world space, a little smaller than drawn as a text's are, of the boards shown within a node.</summary>
    public static List<Rect> Within(Node part) =>
        [.. part.Descendants(activeOnly: true).Where(mark.IsOn).Where(Visibility.Shows).Select(board => board.WorldBounds.Inflate(-Placement.SightRim))];
}

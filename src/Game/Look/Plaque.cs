namespace Cloudpeak.Look;

/// <summary>
/// The boards that a picture's writing is drawn on (<see cref="Trait.Plaque"/>), as a gate's sign round its name: read with
/// the writing, so that a guide keeps its finger and ring off the whole board, not only off the letters.
/// </summary>
public static class Plaque
{
    /// <summary>
    /// The boxes in world space, a little smaller than drawn as a text's are, of the boards shown within a node, as a reader
    /// reads them (<see cref="PassingOver.Reads"/>).
    /// </summary>
    public static List<Rect> Within(Node part, Reader reader = Reader.Sight) =>
        [.. part.Descendants(activeOnly: true)
            .Where(node => node.Bears(Trait.Plaque) && Visibility.Shows(node) && PassingOver.Reads(reader, node, part))
            .Select(board => Placement.Sighted(board.WorldBounds))];
}

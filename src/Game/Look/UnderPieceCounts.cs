namespace Cloudpeak.Look;

/// <summary>
/// How many of a set of labels and pictures a pan leaves under the frame's pieces (<see cref="Placement.UnderPiece"/>), or
/// loses (<see cref="Placement.Lost"/>), read from the facts of each axis (<see cref="ShiftedSight"/>) by the same rules
/// (<see cref="LabelSight"/>, <see cref="ViewSight.Hides"/>). Where the scene's names run on past the view's edge, the edge
/// loses none of them. A stricter count loses every label that lies on the view beside its clear part, under a piece or not,
/// as a pan's harm counts it cut (<see cref="Placement.Cuts"/>).
/// </summary>
sealed class UnderPieceCounts
{
    readonly ShiftedSight sight;
    readonly bool edgeLoses, besideLoses;

    /// <param name="labelPieces">The pieces that hide a label that lies on one.</param>
    /// <param name="picturePieces">The pieces that hide a picture that one lies across.</param>
    /// <param name="edgeLoses">Whether a label that the view's edge cuts is lost.</param>
    /// <param name="besideLoses">Whether every label that lies on the view beside its clear part is lost, and no other.</param>
    /// <param name="passing">The label pieces that pass over the scene, which lie on a label's plate as on its words.</param>
    public UnderPieceCounts(
        IEnumerable<SceneLabel> labels, IEnumerable<Rect> pictures, IEnumerable<Rect> labelPieces, IEnumerable<Rect> picturePieces,
        Rect view, Rect clear, bool edgeLoses = true, bool besideLoses = false, IReadOnlyList<Rect>? passing = null)
    {
        sight = new ShiftedSight([.. labels], [.. pictures], [.. labelPieces], [.. picturePieces], view, clear, passing: passing);
        (this.edgeLoses, this.besideLoses) = (edgeLoses, besideLoses);
    }

    /// <summary>How many of the labels and pictures a pan by <paramref name="by"/> leaves under a piece.</summary>
    public int At(Vector2 by) => Count(by, edgeLoses: false) is var (labels, pictures) ? labels + pictures : 0;

    /// <summary>
    /// How many of the labels and of the pictures a pan by <paramref name="by"/> loses: under a piece, or a label cut by the
    /// view's edge where the edge loses it.
    /// </summary>
    public (int Labels, int Pictures) Lost(Vector2 by) => Count(by, edgeLoses);

    (int Labels, int Pictures) Count(Vector2 by, bool edgeLoses)
    {
        var (x, y) = sight.At(by);
        int labels = 0, pictures = 0;
        for (int word = 0; word < sight.LabelWords; word++)
        {
            var seen = x.Labels[word] & y.Labels[word];
            // No piece need be asked of a word that lies wholly in the clear part.
            ulong onPiece = besideLoses || seen.Reaching == 0 ? 0 : sight.OnPiece(x, y, word);
            labels += BitOperations.PopCount(besideLoses ? seen.Beside : seen.Lost(onPiece, edgeLoses));
        }
        for (int word = 0; word < sight.PictureWords; word++)
            pictures += BitOperations.PopCount(sight.Hidden(x, y, word));
        return (labels, pictures);
    }
}

namespace Cloudpeak.Look;

/// <summary>
/// What a pan does to the labels and pictures around the item that it goes to, read from the facts of each axis
/// (<see cref="ShiftedSight"/>): the sums are those of <see cref="Placement.Cut"/> and of the rectangles themselves, float for
/// float, in the same order.
/// </summary>
sealed class PanCosts
{
    readonly float[] labelWeights;
    readonly (Rect Box, float Weight)[] pictures;
    readonly ShiftedSight sight;

    public PanCosts(
        IReadOnlyList<(SceneLabel Label, float Weight)> labels, IReadOnlyList<(Rect Box, float Weight)> pictures, IReadOnlyList<Rect> covers,
        Rect view, Rect clear, IReadOnlyList<Rect>? readBeside = null, IReadOnlyList<Rect>? passing = null)
    {
        labelWeights = [.. labels.Select(label => label.Weight)];
        this.pictures = [.. pictures];
        Rect[] pieces = [.. covers];
        sight = new ShiftedSight(
            [.. labels.Select(label => label.Label)], [.. pictures.Select(picture => picture.Box)], pieces, pieces, view, clear, [.. readBeside ?? []],
            passing);
    }

    /// <summary>
    /// How badly a pan by <paramref name="by"/> cuts the labels (<see cref="Placement.Cut"/>), how many pictures the covers
    /// hide some of then and how much of them, and how much of the pictures it puts out of the clear part, each weighed.
    /// Only the labels and pictures that a pan does something to are summed: the rest would add nothing.
    /// </summary>
    public (float Cut, int Hidden, float Covered, float Spilt) At(Vector2 by)
    {
        var (x, y) = sight.At(by);
        float cut = 0;
        for (int word = 0; word < sight.LabelWords; word++)
        {
            var seen = sight.Seen(x, y, word);
            ulong cutting = seen.Beside;
            if (cutting == 0)
                continue;
            ulong twice = seen.CutTwice(sight.OnPiece(x, y, word));
            for (; cutting != 0; cutting &= cutting - 1)
            {
                int bit = BitOperations.TrailingZeroCount(cutting);
                cut += labelWeights[word * 64 + bit] * ViewSight.Cuts(twice: (twice >> bit & 1) != 0);
            }
        }

        int hidden = 0;
        float covered = 0, spilt = 0;
        for (int word = 0; word < sight.PictureWords; word++)
        {
            ulong hiding = sight.Hidden(x, y, word), counted = hiding | (~(x.Whole[word] & y.Whole[word]) & sight.PicturesIn(word));
            for (; counted != 0; counted &= counted - 1)
            {
                int bit = BitOperations.TrailingZeroCount(counted), picture = word * 64 + bit;
                if ((hiding >> bit & 1) != 0)
                    (hidden, covered) = (hidden + 1, covered + HiddenUnderCovers(x, y, picture));
                var (box, weight) = pictures[picture];
                var (wide, high) = (x.PartInClear[picture], y.PartInClear[picture]);
                spilt += weight * (box.Width * box.Height - (wide > 0 && high > 0 ? wide * high : 0));
            }
        }
        return (cut, hidden, covered, spilt);
    }

    /// <summary>
    /// How much of what the view shows of a picture the covers hide, each that hides it (<see cref="ViewSight.Hides"/>), summed
    /// in double as the covers come.
    /// </summary>
    float HiddenUnderCovers(ShiftedSight.Along x, ShiftedSight.Along y, int picture)
    {
        double under = 0;
        int covers = sight.PicturePieces;
        for (int cover = picture * covers; cover < (picture + 1) * covers; cover++)
        {
            if (ViewSight.Hides(x.Across[cover], y.Across[cover]))
                under += x.Across[cover] * y.Across[cover];
        }
        return (float)under;
    }
}

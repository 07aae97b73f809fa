namespace Cloudpeak.Framework;

/// <summary>
/// How many of a set of labels and pictures a pan leaves under the frame's pieces (<see cref="Placement.UnderPiece"/>), or
/// loses (<see cref="Placement.Lost"/>), worked out an axis at a time as <see cref="PanCosts"/> does: a label is under a
/// piece where it lies on the view, not within the clear part along both axes, and on one piece along both, and it is lost
/// where it is under a piece or lies on the view that does not hold it along both; a picture is under a piece, and lost,
/// where one piece lies across more than a touch of what the view shows of it along both. A pan weighs every meeting of the edges across with every one
/// down, so what each shift along an axis gives is worked out once. Where the scene's names run on past the view's edge
/// (<see cref="ScrollViewNevigation.NamesRunOn"/>), the edge loses none of them. A stricter count loses every label that lies
/// on the view beside its clear part, under a piece or not, as a pan's harm counts it cut (<see cref="Placement.Cuts"/>).
/// </summary>
sealed class UnderPieceCounts
{
    const float Touch = Placement.Touch;

    readonly Rect[] labels, pictures, labelPieces, picturePieces;
    readonly Rect view, clear;
    readonly bool edgeLoses, besideLoses;

    /// <summary>How many words of bits tell the labels apart, and the pictures.</summary>
    readonly int labelWords, pictureWords;
    readonly Dictionary<int, Along> across = [], down = [];

    /// <param name="labelPieces">The pieces that hide a label that lies on one.</param>
    /// <param name="picturePieces">The pieces that hide a picture that one lies across.</param>
    /// <param name="edgeLoses">Whether a label that the view's edge cuts is lost.</param>
    /// <param name="besideLoses">Whether every label that lies on the view beside its clear part is lost, and no other.</param>
    public UnderPieceCounts(
        IEnumerable<Rect> labels, IEnumerable<Rect> pictures, IEnumerable<Rect> labelPieces, IEnumerable<Rect> picturePieces,
        Rect view, Rect clear, bool edgeLoses = true, bool besideLoses = false)
    {
        (this.labels, this.pictures, this.view, this.clear) = ([.. labels], [.. pictures], view, clear);
        (this.edgeLoses, this.besideLoses) = (edgeLoses, besideLoses);
        (this.labelPieces, this.picturePieces) = ([.. labelPieces], [.. picturePieces]);
        (labelWords, pictureWords) = (Words(this.labels.Length), Words(this.pictures.Length));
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
        var (x, y) = (AlongOf(across, by.X, PanCosts.Span.Across), AlongOf(down, by.Y, PanCosts.Span.Down));
        int labels = 0, pictures = 0;
        for (int word = 0; word < labelWords; word++)
        {
            ulong inView = x.InView[word] & y.InView[word];
            ulong beside = inView & ~(x.InClear[word] & y.InClear[word]), on = 0;
            if (besideLoses)
            {
                labels += BitOperations.PopCount(beside);
                continue;
            }
            for (int piece = 0; beside != 0 && piece < labelPieces.Length; piece++)
                on |= x.OnPiece[piece * labelWords + word] & y.OnPiece[piece * labelWords + word];
            ulong cut = edgeLoses ? inView & ~(x.InWholeView[word] & y.InWholeView[word]) : 0;
            labels += BitOperations.PopCount(beside & on | cut);
        }
        for (int word = 0; word < pictureWords; word++)
        {
            ulong hidden = 0;
            for (int piece = 0; piece < picturePieces.Length; piece++)
                hidden |= x.UnderPiece[piece * pictureWords + word] & y.UnderPiece[piece * pictureWords + word];
            pictures += BitOperations.PopCount(hidden);
        }
        return (labels, pictures);
    }

    static int Words(int bits) => (bits + 63) / 64;

    Along AlongOf(Dictionary<int, Along> axis, float by, Func<Rect, PanCosts.Span> side)
    {
        int key = BitConverter.SingleToInt32Bits(by);
        if (!axis.TryGetValue(key, out var along))
            axis.Add(key, along = new Along(this, by, side));
        return along;
    }

    /// <summary>What one axis says of the labels and pictures at one shift along it, a bit for each.</summary>
    sealed class Along
    {
        /// <summary>The labels that lie on the view, those that the clear part holds, and those that the view holds.</summary>
        public readonly ulong[] InView, InClear, InWholeView;

        /// <summary>Of each piece in turn, the labels that lie on it.</summary>
        public readonly ulong[] OnPiece;

        /// <summary>Of each piece in turn, the pictures that it lies across by more than a touch, where the view shows them.</summary>
        public readonly ulong[] UnderPiece;

        public Along(UnderPieceCounts counts, float by, Func<Rect, PanCosts.Span> side)
        {
            var (view, clearHolds) = (side(counts.view), side(counts.clear).Inflate(Touch));
            var viewHolds = view.Inflate(Touch);
            var (labelPieces, picturePieces) = (counts.labelPieces.Select(side).ToArray(), counts.picturePieces.Select(side).ToArray());
            var (labelWords, pictureWords) = (counts.labelWords, counts.pictureWords);

            (InView, InClear, InWholeView) = (new ulong[labelWords], new ulong[labelWords], new ulong[labelWords]);
            OnPiece = new ulong[labelPieces.Length * labelWords];
            for (int i = 0; i < counts.labels.Length; i++)
            {
                var label = side(counts.labels[i]).Moved(by);
                var ink = label.Inflate(-Touch);
                Mark(InView, 0, i, ink.Overlaps(view));
                Mark(InClear, 0, i, clearHolds.Holds(label));
                Mark(InWholeView, 0, i, viewHolds.Holds(label));
                for (int piece = 0; piece < labelPieces.Length; piece++)
                    Mark(OnPiece, piece * labelWords, i, ink.Overlaps(labelPieces[piece]));
            }

            UnderPiece = new ulong[picturePieces.Length * pictureWords];
            for (int i = 0; i < counts.pictures.Length; i++)
            {
                var seen = side(counts.pictures[i]).Moved(by).Intersect(view);
                for (int piece = 0; piece < picturePieces.Length; piece++)
                    Mark(UnderPiece, piece * pictureWords, i, seen.Intersect(picturePieces[piece]).Length > Touch);
            }
        }

        static void Mark(ulong[] bits, int from, int index, bool set)
        {
            if (set)
                bits[from + index / 64] |= 1UL << (index % 64);
        }
    }
}

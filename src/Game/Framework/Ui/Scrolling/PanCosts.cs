namespace Cloudpeak.Framework;

/// <summary>
/// What a pan does to the labels and pictures around the item that it goes to, worked out an axis at a time. Each rule of
/// what cuts or hides what is a test along each axis, or a product of lengths along both, so what one shift across or one
/// shift down gives is worked out once and met again by every pan that shares it; a pan tries every meeting of the edges
/// across with every one down, some hundred thousand of them on a busy scene. The sums are those of
/// <see cref="Placement.Cut"/> and of the rectangles themselves, float for float, in the same order.
/// </summary>
sealed class PanCosts
{
    const float Touch = Placement.Touch;

    readonly (Rect Box, float Weight)[] labels, pictures;
    readonly Rect[] covers;
    readonly Rect view, clear;

    /// <summary>How many words of bits tell the covers apart.</summary>
    readonly int words;

    /// <summary>What each axis says at each shift met so far, by the shift's bits.</summary>
    readonly Dictionary<int, Along> across = [], down = [];

    public PanCosts(
        IReadOnlyList<(Rect Box, float Weight)> labels, IReadOnlyList<(Rect Box, float Weight)> pictures, IReadOnlyList<Rect> covers,
        Rect view, Rect clear)
    {
        (this.labels, this.pictures, this.covers, this.view, this.clear) = ([.. labels], [.. pictures], [.. covers], view, clear);
        words = (this.covers.Length + 63) / 64;
    }

    /// <summary>
    /// How badly a pan by <paramref name="by"/> cuts the labels (<see cref="Placement.Cut"/>), how many pictures the covers
    /// hide some of then and how much of them, and how much of the pictures it puts out of the clear part, each weighed.
    /// Only the labels and pictures that a pan does something to are summed: the rest would add nothing.
    /// </summary>
    public (float Cut, int Hidden, float Covered, float Spilt) At(Vector2 by)
    {
        var (x, y) = (AlongOf(across, by.X, Span.Across), AlongOf(down, by.Y, Span.Down));
        float cut = 0;
        for (int word = 0; word < x.InView.Length; word++)
        {
            for (ulong cutting = x.InView[word] & y.InView[word] & ~(x.InClear[word] & y.InClear[word]); cutting != 0; cutting &= cutting - 1)
            {
                int label = word * 64 + BitOperations.TrailingZeroCount(cutting);
                bool byEdge = (x.InWholeView[word] & y.InWholeView[word] & (cutting & ~(cutting - 1))) == 0;
                cut += labels[label].Weight * (byEdge || UnderACover(x, y, label) ? 2 : 1);
            }
        }

        int hidden = 0;
        float covered = 0, spilt = 0;
        for (int word = 0; word < x.Hides.Length; word++)
        {
            ulong hiding = x.Hides[word] & y.Hides[word], counted = hiding | (~(x.Whole[word] & y.Whole[word]) & Present(word));
            for (; counted != 0; counted &= counted - 1)
            {
                int picture = word * 64 + BitOperations.TrailingZeroCount(counted);
                float under = (hiding & counted & ~(counted - 1)) == 0 ? 0 : HiddenUnderCovers(x, y, picture);
                (hidden, covered) = under > 0 ? (hidden + 1, covered + under) : (hidden, covered);
                var (box, weight) = pictures[picture];
                var (wide, high) = (x.PartInClear[picture], y.PartInClear[picture]);
                spilt += weight * (box.Width * box.Height - (wide > 0 && high > 0 ? wide * high : 0));
            }
        }
        return (cut, hidden, covered, spilt);
    }

    /// <summary>The bits of a word of pictures that stand for one.</summary>
    ulong Present(int word) => pictures.Length - word * 64 >= 64 ? ulong.MaxValue : (1UL << (pictures.Length - word * 64)) - 1;

    bool UnderACover(Along x, Along y, int label)
    {
        for (int word = label * words; word < (label + 1) * words; word++)
        {
            if ((x.Covers[word] & y.Covers[word]) != 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// How much of what the view shows of a picture the covers hide, each where it lies across more than an edge's touch of
    /// it, summed in double as the covers come.
    /// </summary>
    float HiddenUnderCovers(Along x, Along y, int picture)
    {
        double under = 0;
        for (int word = 0; word < words; word++)
        {
            for (ulong both = x.Hiding[picture * words + word] & y.Hiding[picture * words + word]; both != 0; both &= both - 1)
            {
                int cover = picture * covers.Length + word * 64 + BitOperations.TrailingZeroCount(both);
                under += x.Seen[cover] * y.Seen[cover];
            }
        }
        return (float)under;
    }

    Along AlongOf(Dictionary<int, Along> axis, float by, Func<Rect, Span> side)
    {
        int key = BitConverter.SingleToInt32Bits(by);
        if (!axis.TryGetValue(key, out var along))
            axis.Add(key, along = new Along(this, by, side));
        return along;
    }

    /// <summary>What one axis says of each label and picture at one shift along it, a bit for each.</summary>
    sealed class Along
    {
        /// <summary>The labels that lie on the view, within the clear part, within the view.</summary>
        public readonly ulong[] InView, InClear, InWholeView;

        /// <summary>Of each label, a bit for each cover that it lies on along this axis.</summary>
        public readonly ulong[] Covers;

        /// <summary>The pictures that some cover lies across by more than a touch, and those that the clear part holds whole.</summary>
        public readonly ulong[] Hides, Whole;

        /// <summary>Of each picture, how long a part of it the clear part holds along this axis.</summary>
        public readonly float[] PartInClear;

        /// <summary>Of each picture and cover in turn, how far the cover lies across what the view shows of the picture.</summary>
        public readonly float[] Seen;

        /// <summary>Of each picture, a bit for each cover that lies across more than a touch of what the view shows of it.</summary>
        public readonly ulong[] Hiding;

        public Along(PanCosts costs, float by, Func<Rect, Span> side)
        {
            var (view, clear) = (side(costs.view), side(costs.clear));
            var (clearHolds, viewHolds) = (clear.Inflate(Touch), view.Inflate(Touch));
            var covers = costs.covers.Select(side).ToArray();
            var (labels, pictures) = (costs.labels.Length, costs.pictures.Length);

            (InView, InClear, InWholeView) = (new ulong[Words(labels)], new ulong[Words(labels)], new ulong[Words(labels)]);
            Covers = new ulong[labels * costs.words];
            for (int i = 0; i < labels; i++)
            {
                var label = side(costs.labels[i].Box).Moved(by);
                var ink = label.Inflate(-Touch);
                Mark(InView, i, ink.Overlaps(view));
                Mark(InClear, i, clearHolds.Holds(label));
                Mark(InWholeView, i, viewHolds.Holds(label));
                for (int cover = 0; cover < covers.Length; cover++)
                    Mark(Covers, i * costs.words * 64 + cover, ink.Overlaps(covers[cover]));
            }

            (Hides, Whole) = (new ulong[Words(pictures)], new ulong[Words(pictures)]);
            PartInClear = new float[pictures];
            Seen = new float[pictures * covers.Length];
            Hiding = new ulong[pictures * costs.words];
            for (int i = 0; i < pictures; i++)
            {
                var picture = side(costs.pictures[i].Box).Moved(by);
                PartInClear[i] = picture.Intersect(clear).Length;
                Mark(Whole, i, PartInClear[i] == picture.Length);
                var seen = picture.Intersect(view);
                for (int cover = 0; cover < covers.Length; cover++)
                {
                    float across = Seen[i * covers.Length + cover] = seen.Intersect(covers[cover]).Length;
                    Mark(Hiding, i * costs.words * 64 + cover, across > Touch);
                    Mark(Hides, i, across > Touch);
                }
            }
        }

        static int Words(int bits) => (bits + 63) / 64;

        static void Mark(ulong[] bits, int index, bool set)
        {
            if (set)
                bits[index / 64] |= 1UL << (index % 64);
        }
    }

    /// <summary>A rectangle's extent along one axis, with the very sums that <see cref="Rect"/> makes along it.</summary>
    internal readonly record struct Span(float Start, float Length)
    {
        public static Span Across(Rect box) => new(box.X, box.Width);

        public static Span Down(Rect box) => new(box.Y, box.Height);

        float End => Start + Length;

        public Span Moved(float by) => new(Start + by, Length);

        public Span Inflate(float amount) => new(Start - amount, Length + 2 * amount);

        public bool Overlaps(Span other) => other.End > Start && other.Start < End;

        public bool Holds(Span inner) => Contains(inner.Start) && Contains(inner.End);

        public Span Intersect(Span other)
        {
            float start = MathF.Max(Start, other.Start);
            return new(start, MathF.Max(MathF.Min(End, other.End) - start, 0));
        }

        bool Contains(float at) => at >= Start && at <= End;
    }
}

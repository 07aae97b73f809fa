namespace Cloudpeak.Look;

/// <summary>
/// What a view says of a set of labels and pictures and the pieces over them at each shift of the scene, worked out an axis
/// at a time by the facts of <see cref="ViewSight"/>: each rule of what cuts or hides what is a test along each axis, or a
/// product of lengths along both, so what one shift across or one shift down gives is worked out once and met again by every
/// pan that shares it. A pan tries every meeting of the edges across with every one down, some hundred thousand of them on
/// a busy scene; <see cref="PanCosts"/> and <see cref="UnderPieceCounts"/> read their sums from here.
/// </summary>
internal sealed class ShiftedSight
{
    readonly SceneLabel[] labels;
    readonly Rect[] pictures, labelPieces, picturePieces, readBeside;
    readonly Rect view, clear;
    readonly Dictionary<int, Along> across = [], down = [];

    /// <summary>Of each label piece, whether it passes over the scene and so lies on a label's plate as on its words.</summary>
    readonly bool[] passes;

    /// <param name="readBeside">The stretches beside the clear part where a label is read as in it (<see cref="LabelSight.ReadBeside"/>).</param>
    /// <param name="passing">
    /// The label pieces that pass over the scene, as the chat strip: one lies on a label where it lies on its name, the words
    /// with their plate (<see cref="SceneLabel.Name"/>); any other, where it lies on the words.
    /// </param>
    public ShiftedSight(
        SceneLabel[] labels, Rect[] pictures, Rect[] labelPieces, Rect[] picturePieces, Rect view, Rect clear, Rect[]? readBeside = null,
        IReadOnlyList<Rect>? passing = null)
    {
        (this.labels, this.pictures, this.labelPieces, this.picturePieces, this.view, this.clear, this.readBeside) =
            (labels, pictures, labelPieces, picturePieces, view, clear, readBeside ?? []);
        passes = [.. labelPieces.Select(piece => passing?.Contains(piece) == true)];
        (LabelWords, PictureWords) = (Words(labels.Length), Words(pictures.Length));
    }

    /// <summary>How many words of bits tell the labels apart, and the pictures.</summary>
    public int LabelWords { get; }

    public int PictureWords { get; }

    public int LabelPieces => labelPieces.Length;

    public int PicturePieces => picturePieces.Length;

    public int Pictures => pictures.Length;

    /// <summary>What each axis says at a shift of the scene.</summary>
    public (Along X, Along Y) At(Vector2 by) => (AlongOf(across, by.X, AxisSpan.Across), AlongOf(down, by.Y, AxisSpan.Down));

    /// <summary>What the view says of the labels of one word along both axes.</summary>
    public LabelSight Seen(Along x, Along y, int word)
    {
        var seen = x.Labels[word] & y.Labels[word];
        ulong read = 0;
        for (int stretch = 0; stretch < readBeside.Length; stretch++)
            read |= x.InReadBeside[stretch * LabelWords + word] & y.InReadBeside[stretch * LabelWords + word];
        return seen with { ReadBeside = read };
    }

    /// <summary>The labels of one word that lie on some piece along both axes.</summary>
    public ulong OnPiece(Along x, Along y, int word)
    {
        ulong on = 0;
        for (int piece = 0; piece < labelPieces.Length; piece++)
            on |= x.OnPiece[piece * LabelWords + word] & y.OnPiece[piece * LabelWords + word];
        return on;
    }

    /// <summary>The pictures of one word that some piece hides (<see cref="ViewSight.Hides"/>).</summary>
    public ulong Hidden(Along x, Along y, int word)
    {
        ulong hidden = 0;
        for (int piece = 0; piece < picturePieces.Length; piece++)
            hidden |= x.UnderPiece[piece * PictureWords + word] & y.UnderPiece[piece * PictureWords + word];
        return hidden;
    }

    /// <summary>The bits of a word of pictures that stand for one.</summary>
    public ulong PicturesIn(int word) =>
        pictures.Length - word * 64 >= 64 ? ulong.MaxValue : (1UL << (pictures.Length - word * 64)) - 1;

    static int Words(int bits) => (bits + 63) / 64;

    Along AlongOf(Dictionary<int, Along> axis, float by, Func<Rect, AxisSpan> side)
    {
        int key = BitConverter.SingleToInt32Bits(by);
        if (!axis.TryGetValue(key, out var along))
            axis.Add(key, along = new Along(this, by, side));
        return along;
    }

    /// <summary>What one axis says of each label and picture at one shift along it, a bit for each.</summary>
    internal sealed class Along
    {
        /// <summary>Of each word of labels, what the view says of them (<see cref="LabelSight"/>).</summary>
        public readonly LabelSight[] Labels;

        /// <summary>Of each label piece in turn, the labels that lie on it: by their words, or by their names where it passes over the scene.</summary>
        public readonly ulong[] OnPiece;

        /// <summary>Of each stretch read as the clear part in turn, the labels whose text it holds.</summary>
        public readonly ulong[] InReadBeside;

        /// <summary>Of each picture piece in turn, the pictures that it lies across by more than a touch, where the view shows them.</summary>
        public readonly ulong[] UnderPiece;

        /// <summary>Of each picture and picture piece in turn, how far the piece lies across what the view shows of the picture.</summary>
        public readonly float[] Across;

        /// <summary>Of each picture, how long a part of it the clear part holds, and a bit for each that the clear part holds whole.</summary>
        public readonly float[] PartInClear;

        public readonly ulong[] Whole;

        public Along(ShiftedSight sight, float by, Func<Rect, AxisSpan> side)
        {
            var (view, clear) = (side(sight.view), side(sight.clear));
            var (labelPieces, picturePieces) = (sight.labelPieces.Select(side).ToArray(), sight.picturePieces.Select(side).ToArray());
            var readBeside = sight.readBeside.Select(side).ToArray();
            var (labelWords, pictureWords) = (sight.LabelWords, sight.PictureWords);

            Labels = new LabelSight[labelWords];
            var (onView, inClear, inWholeView) = (new ulong[labelWords], new ulong[labelWords], new ulong[labelWords]);
            var (seenOnView, nameOnView, nameInClear) = (new ulong[labelWords], new ulong[labelWords], new ulong[labelWords]);
            OnPiece = new ulong[labelPieces.Length * labelWords];
            InReadBeside = new ulong[readBeside.Length * labelWords];
            for (int i = 0; i < sight.labels.Length; i++)
            {
                var scene = sight.labels[i];
                var (label, name) = (side(scene.Text).Moved(by), side(scene.Name).Moved(by));
                var one = LabelSight.Of(label, side(scene.Seen).Moved(by), name, view, clear);
                Mark(onView, 0, i, one.OnView != 0);
                Mark(inClear, 0, i, one.InClear != 0);
                Mark(inWholeView, 0, i, one.InWholeView != 0);
                Mark(seenOnView, 0, i, one.SeenOnView != 0);
                Mark(nameOnView, 0, i, one.NameOnView != 0);
                Mark(nameInClear, 0, i, one.NameInClear != 0);
                for (int piece = 0; piece < labelPieces.Length; piece++)
                    Mark(OnPiece, piece * labelWords, i, ViewSight.LiesOn(sight.passes[piece] ? name : label, labelPieces[piece]));
                for (int stretch = 0; stretch < readBeside.Length; stretch++)
                    Mark(InReadBeside, stretch * labelWords, i, ViewSight.Holds(readBeside[stretch], label));
            }
            for (int word = 0; word < labelWords; word++)
                Labels[word] = new LabelSight(onView[word], inClear[word], inWholeView[word], seenOnView[word],
                    NameOnView: nameOnView[word], NameInClear: nameInClear[word]);

            UnderPiece = new ulong[picturePieces.Length * pictureWords];
            Across = new float[sight.pictures.Length * picturePieces.Length];
            PartInClear = new float[sight.pictures.Length];
            Whole = new ulong[pictureWords];
            for (int i = 0; i < sight.pictures.Length; i++)
            {
                var picture = side(sight.pictures[i]).Moved(by);
                PartInClear[i] = picture.Intersect(clear).Length;
                Mark(Whole, 0, i, PartInClear[i] == picture.Length);
                for (int piece = 0; piece < picturePieces.Length; piece++)
                {
                    float across = Across[i * picturePieces.Length + piece] = ViewSight.Across(picture, view, picturePieces[piece]);
                    Mark(UnderPiece, piece * pictureWords, i, ViewSight.HidesAlong(across));
                }
            }
        }

        static void Mark(ulong[] bits, int from, int index, bool set)
        {
            if (set)
                bits[from + index / 64] |= 1UL << (index % 64);
        }
    }
}

namespace Cloudpeak.Framework;

/// <summary>
/// A toast. Arguments: its text. Each has its own timer, and takes the highest line that no other is using and that covers no
/// text or button that can be seen at that moment, else no text; only when every line would, the highest that is free.
/// </summary>
public sealed class FloatWindowPanel : PanelBase
{
    public const float showTime = 0.5f;
    public const float FadeTime = 0.5f;

    const int LineCount = 5;

    /// <summary>The further lines, from the top, and the height and margin of the band that a line holds.</summary>
    const float HighestTop = 180, LowestTop = 1640, BandHeight = 76, BandMargin = 80;

    /// <summary>A toast keeps between the side columns of the main screen.</summary>
    const float MostWidth = 820;


    /// <summary>The first line lies under the title plaque of the tallest pop-up, which a toast must leave readable.</summary>
    const float FirstLineTop = 340, LineStep = 84;

    readonly Node bg;
    readonly Label txt_content;
    int line;
    float age;

    public FloatWindowPanel()
    {
        layerWeight = 1;
        IgnoresPointer = true;
        bg = Add(Band(Label(out txt_content)).MaxWidth(MostWidth).Anchor(Anchor.Top));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_content.Text = Arg(0, "");
        age = 0;
        line = ChooseLine();
        bg.Offset(0, -TopOf(line)).PopIn();
        this.After(showTime, () => bg.FadeTo(0, FadeTime).OnComplete(Close));
    }

    /// <summary>What opened the toast may change the screen in the same moment, so for a while its line is looked at again.</summary>
    protected override void OnUpdate(float deltaTime)
    {
        if ((age += deltaTime) > 2 * Motion.PanelIn)
            return;
        int better = ChooseLine();
        if (better == line)
            return;
        line = better;
        bg.Offset(0, -TopOf(line));
    }

    /// <summary>
    /// The line kept, while it hides no button, or no text where no line could hide neither; else the first that hides
    /// neither, then the first that hides no text, then the one that hides least.
    /// </summary>
    int ChooseLine()
    {
        int[] taken = [.. PanelManager.Instance.panelList.OfType<FloatWindowPanel>().Where(toast => toast != this)
            .Select(toast => toast.line)];
        int lines = (int)Math.Ceiling(txt_content.PreferredWidth / (MostWidth - 2 * BandMargin));
        var size = new Vector2(MostWidth, BandHeight * Math.Max(1, lines));
        var free = Lines().Except(taken).DefaultIfEmpty(taken.Length % LineCount).ToList();
        var (texts, controls) = (ReadableText.OnScreen(besides: this), ReadableText.OnScreen(besides: this, controls: true));
        bool Clear(int candidate, List<Rect> of) => ReadableText.IsClear(BandAt(candidate, size), of);
        int best = free.Where(candidate => Clear(candidate, controls)).Concat(free.Where(candidate => Clear(candidate, texts)))
            .DefaultIfEmpty(free.MinBy(candidate => HintPlaces.Covered(BandAt(candidate, size), texts))).First();
        bool keep = age > 0 && free.Contains(line) && (Clear(line, controls) || (Clear(line, texts) && !Clear(best, controls)));
        return keep ? line : best;
    }

    /// <summary>The usual lines first, and then the others from the top of the screen down.</summary>
    static IEnumerable<int> Lines()
    {
        int above = (int)((FirstLineTop - HighestTop) / LineStep), below = (int)((LowestTop - FirstLineTop) / LineStep);
        return Enumerable.Range(0, LineCount).Concat(Enumerable.Range(-above, above + below + 1).Except(Enumerable.Range(0, LineCount))
            .OrderBy(TopOf));
    }

    static float TopOf(int line) => FirstLineTop + line * LineStep;

    static Rect BandAt(int line, Vector2 size) => Rect.Around(new Vector2(0, Stage.Bounds.Top - TopOf(line) - size.Y / 2), size);
}

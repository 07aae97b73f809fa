namespace Cloudpeak.Tasks;

/// <summary>Flashes the news that an NPC's task is met, where it hides nothing that the player reads or taps.</summary>
public sealed class AccomplishTaskPanel : PanelBase
{
    const float animTime = 1.5f;

    /// <summary>
    /// The heights that the banner's centre may take, the usual first: in the upper part of the screen, clear of the head-up
    /// row and its portrait, then step by step lower, down into the lower part, and last higher, up to just under the top
    /// row, as over a page whose texts fill the rest.
    /// </summary>
    static readonly float[] Heights =
        [.. Enumerable.Range(0, 27).Select(step => 420 - 40f * step), .. Enumerable.Range(1, 7).Select(step => 420 + 40f * step)];

    readonly Node banner, band;

    public AccomplishTaskPanel() => this.PassThrough().Add(
        Stack(Rays(560), Band(Row(Icon("Kit/tick", 84), Label("任务完成", TextStyle.Banner))).Height(140).As(out band)).As(out banner)
            .Offset(0, Heights[0]));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        StandClear();
        banner.PopIn(fromScale: 1.4f);
        this.After(animTime, Close);
    }

    /// <summary>
    /// Moves the banner to where its band hides no text nor button, or failing that no text; else to its usual place.
    /// </summary>
    void StandClear()
    {
        var (texts, controls) = (ReadableText.OnScreen(besides: this), ReadableText.OnScreen(besides: this, controls: true));
        var size = band.Size;
        Rect At(float y) => Rect.Around(new Vector2(0, y), size);
        banner.Offset = new Vector2(0, Heights.Where(y => ReadableText.IsClear(At(y), controls))
            .Concat(Heights.Where(y => ReadableText.IsClear(At(y), texts))).DefaultIfEmpty(Heights[0]).First());
    }
}

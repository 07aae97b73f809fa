namespace Cloudpeak.Entry;

/// <summary>The column of notices (tongzhi). Each <see cref="Init"/> adds one, with the arguments of <see cref="SingleTongZhiView"/>.</summary>
public sealed class TongZhiPanel : PanelBase
{
    /// <summary>A burst of notices pushes the oldest out of sight rather than over the whole screen.</summary>
    const float ColumnHeight = 400, ColumnWidth = 800, NoticeHeight = 76, NoticeMargin = 160;

    /// <summary>
    /// How high the column's foot may stand above the bottom of the screen, never on the main screen's bar: the usual place
    /// first, then the others from the nearest, so that a notice kept off a dialogue sits just above it rather than on the
    /// buttons at the top.
    /// </summary>
    static readonly float[] Heights =
    [
        .. Enumerable.Range(0, 19).Select(step => 1560 - 80f * step)
            .Where(foot => foot > Metrics.BottomBarHeight + Metrics.SmallGap).Prepend(320)
            .OrderBy(height => Math.Abs(height - 320)),
    ];

    /// <summary>
    /// Ticks between two looks at what the shown notices cover: a tenth of a second, soon enough to the eye, and seldom enough
    /// that a screen full of text, such as the mountain's, costs little while a notice shows.
    /// </summary>
    const int RecheckTicks = 6;

    readonly Node trans_grid, column;
    float height = Heights[0];
    int ticksToRecheck;

    public TongZhiPanel()
    {
        layerWeight = OverlayWeights.Notices;
        this.PassThrough().Add(
            Stack(ColumnSlot(out trans_grid).Gap(Metrics.SmallGap).Align(Anchor.BottomLeft).Float().Anchor(Anchor.BottomLeft))
                .Size(ColumnWidth, ColumnHeight).Clip().Anchor(Anchor.BottomLeft, Metrics.Gap, Heights[0]).As(out column));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        AddSingle<SingleTongZhiView>(trans_grid, args).Anchor(Anchor.Left);
        StandClear();
        if (Arg<TongZhiType>(0) == TongZhiType.Consume && Arg<long>(4) > 0)
            AuditionManager.Instance.PlayVoice(AudioClipType.GetJinBi);
    }

    /// <summary>
    /// What lies under the column can change while a notice shows: a dialogue's line types itself out under it, or the
    /// dialogue that it kept off closes over the buttons that it then lies on. So, looking again every tenth of a second, the
    /// column moves as soon as it covers some text, or a button where it could stand clear of all.
    /// </summary>
    protected override void OnLateUpdate(float deltaTime)
    {
        if (!trans_grid.Children.Any(notice => notice.Active) || --ticksToRecheck > 0)
            return;
        ticksToRecheck = RecheckTicks;
        var controls = ReadableText.OnScreen(besides: this, controls: true);
        if (ReadableText.IsClear(ColumnAt(height), controls))
            return;
        if (!ReadableText.IsClear(ColumnAt(height), ReadableText.OnScreen(besides: this)) ||
            Heights.Any(foot => ReadableText.IsClear(ColumnAt(foot), controls)))
            StandClear();
    }

    /// <summary>
    /// Moves the column to where its notices hide no text that can be read, as over a dialogue, nor a button, or failing that
    /// no text; else to where they hide least of it.
    /// </summary>
    void StandClear()
    {
        var (texts, controls) = (ReadableText.OnScreen(besides: this), ReadableText.OnScreen(besides: this, controls: true));
        float best = Heights.Where(foot => ReadableText.IsClear(ColumnAt(foot), controls))
            .Concat(Heights.Where(foot => ReadableText.IsClear(ColumnAt(foot), texts)))
            .DefaultIfEmpty(Heights.MinBy(foot => HintPlaces.Covered(ColumnAt(foot), texts))).First();

        // Anchoring lays the panel out and draws it again, which a column that stays where it stands does not need.
        if (best == height)
            return;
        height = best;
        column.Anchor(Anchor.BottomLeft, Metrics.Gap, height);
    }

    /// <summary>Where the shown notices lie when the column's foot stands this high.</summary>
    Rect ColumnAt(float foot)
    {
        float used = Math.Min(ColumnHeight, trans_grid.Children.Where(notice => notice.Active)
            .Sum(notice => (notice.WorldBounds.Height > 0 ? notice.WorldBounds.Height : NoticeHeight) + Metrics.SmallGap));
        float width = trans_grid.Children.Where(notice => notice.Active).Select(notice => notice.FindAll<Label>().Sum(label => label.PreferredWidth) + NoticeMargin)
            .DefaultIfEmpty(ColumnWidth).Max();
        var screen = Stage.Bounds;
        return new Rect(screen.Left + Metrics.Gap, screen.Bottom + foot, Math.Min(ColumnWidth, width), used);
    }
}

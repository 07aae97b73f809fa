namespace Cloudpeak.Entry;

/// <summary>The column of notices (tongzhi). Each <see cref="Init"/> adds one, with the arguments of <see cref="SingleTongZhiView"/>.</summary>
public sealed class TongZhiPanel : PanelBase
{
    /// <summary>A burst of notices pushes the oldest out of sight rather than over the whole screen.</summary>
    const float ColumnHeight = 400, ColumnWidth = 800, NoticeHeight = 76, NoticeMargin = 160;

    /// <summary>How high the column's foot may stand above the bottom of the screen, the usual place first.</summary>
    static readonly float[] Heights = [320, .. Enumerable.Range(0, 18).Select(step => 1560 - 80f * step).Where(height => height != 320)];

    readonly Node trans_grid, column;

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

    /// <summary>Moves the column to where its notices hide no text that can be read, as over a dialogue; else to its place.</summary>
    void StandClear()
    {
        float used = Math.Min(ColumnHeight, trans_grid.Children.Count(notice => notice.Active) * (NoticeHeight + Metrics.SmallGap));
        float width = trans_grid.Children.Where(notice => notice.Active).Select(notice => notice.FindAll<Label>().Sum(label => label.PreferredWidth) + NoticeMargin)
            .DefaultIfEmpty(ColumnWidth).Max();
        var texts = ReadableText.OnScreen(besides: this);
        var screen = Stage.Bounds;
        float clear = Heights.Where(height => ReadableText.IsClear(
            new Rect(screen.Left + Metrics.Gap, screen.Bottom + height, Math.Min(ColumnWidth, width), used), texts))
            .DefaultIfEmpty(Heights[0]).First();
        column.Anchor(Anchor.BottomLeft, Metrics.Gap, clear);
    }
}

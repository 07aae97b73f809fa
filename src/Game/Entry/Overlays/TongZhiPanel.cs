namespace Cloudpeak.Entry;

/// <summary>The column of notices (tongzhi). Each <see cref="Init"/> adds one, with the arguments of <see cref="SingleTongZhiView"/>.</summary>
public sealed class TongZhiPanel : PanelBase
{
    /// <summary>A burst of notices pushes the oldest out of sight rather than over the whole screen.</summary>
    const float ColumnHeight = 400;

    readonly Node trans_grid;

    public TongZhiPanel()
    {
        layerWeight = OverlayWeights.Notices;
        this.PassThrough().Add(
            Stack(ColumnSlot(out trans_grid).Gap(Metrics.SmallGap).Align(Anchor.BottomLeft).Float().Anchor(Anchor.BottomLeft))
                .Size(800, ColumnHeight).Clip().Anchor(Anchor.BottomLeft, Metrics.Gap, 320));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        AddSingle<SingleTongZhiView>(trans_grid, args).Anchor(Anchor.Left);
        if (Arg<TongZhiType>(0) == TongZhiType.Consume && Arg<long>(4) > 0)
            AuditionManager.Instance.PlayVoice(AudioClipType.GetJinBi);
    }
}

/*
 * Overlays two separately jittered lightning lines on the same pair of nodes, whose positions are
 * read again at each redraw, so the bolt follows them.
 */
namespace Cloudpeak.BattleUi;

/// <summary>The crackling line between two meridian (mai) points, which are its arguments.</summary>
public sealed class MaiLineView : SingleViewBase
{
    /// <summary>
    /// Both lines split five times, into 32 segments: 36 halves to 1.125, below 2, and the default
    /// 15 to about 0.47, below 0.5.
    /// </summary>
    readonly ChainLightning[] chainLightningList =
    [
        new() { Color = Palette.Energy, Thickness = 3, displacement = 36, detail = 2 },
        new() { Color = Palette.GoldLight, Thickness = 4, Glow = new Halo(Palette.Full, 6) },
    ];

    public MaiLineView() => this.Float().Holding(chainLightningList);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        foreach (var line in chainLightningList)
        {
            line.Init();
            (line.StartPosition, line.EndPostion) = (Arg<Node>(0), Arg<Node>(1));
        }
    }
}

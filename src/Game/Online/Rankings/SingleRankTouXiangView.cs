namespace Cloudpeak.Online;

/// <summary>The avatar (touxiang) of one of a ranking's first three. Opened with the server's row.</summary>
public sealed class SingleRankTouXiangView : SingleViewBase
{
    readonly FramedHead head = new();

    public SingleRankTouXiangView() => this.Fill().Add(head.Fill());

    public override void OnOpenIng() => head.ShowPortrait(Arg<ZelvanerankData>(0));
}

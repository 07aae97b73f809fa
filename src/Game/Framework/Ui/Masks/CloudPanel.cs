namespace Cloudpeak.Framework;

/// <summary>The clouds that hide the sect's mountain until the story lifts them.</summary>
public sealed class CloudPanel : PanelBase
{
    const float MoveTime = 2;

    readonly Node trans_cloud, trans_initPos, trans_endPos;

    public CloudPanel()
    {
        Role = Role.Passing;
        Traits |= Trait.SceneCover;
        blockTime = true;
        layerWeight = -1;
        // The bank runs on to either side, so that it hides the mountain across the whole view wherever the view stands.
        Add(Image("Kit/cloud_cover").Playing(Role.Scrim).Float().Blocking().As(out trans_cloud)
            .Holding([.. MirroredBeside("Kit/cloud_cover").Select(beside => beside.Blocking())]));
        Add(Marker(out trans_initPos, 0, -190), Marker(out trans_endPos, 0, 2110));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        trans_cloud.Position = trans_initPos.Position;
    }

    /// <summary>Lifts the clouds and closes.</summary>
    public void Move(Action? callBack) => trans_cloud.MoveYTo(trans_endPos.Position.Y, MoveTime).Ease(Ease.InQuad).OnComplete(() =>
    {
        Close();
        TaskManager.Instance.ShowFirstGuide();
        callBack?.Invoke();
    });
}

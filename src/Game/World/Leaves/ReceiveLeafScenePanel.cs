namespace Cloudpeak.World;

/// <summary>The great tree under which leaves are caught.</summary>
public sealed class ReceiveLeafScenePanel : PanelBase
{
    public ReceiveLeafScenePanel() => Add(Backdrop("Scenery/battle_home"), Image("Scenery/great_tree").At(0, 130));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvent(TheEventType.CloseReceiveLeafScene, Close);
    }
}

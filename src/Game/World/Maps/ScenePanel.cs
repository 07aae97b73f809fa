namespace Cloudpeak.World;

/// <summary>A scene with nothing in it.</summary>
public sealed class ScenePanel : PanelBase;

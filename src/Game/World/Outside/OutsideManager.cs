namespace Cloudpeak.World;

/// <summary>The manager of the land below the mountain. It holds nothing: that land's state is all in the save.</summary>
public sealed class OutsideManager : MonoInstance<OutsideManager>;

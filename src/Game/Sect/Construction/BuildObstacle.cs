namespace Cloudpeak.Sect;

/// <summary>Marks a part of the mountain that a new building may not cover.</summary>
public sealed class BuildObstacle : Node;

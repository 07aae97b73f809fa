namespace Cloudpeak.Framework;

/// <summary>
/// A thing of a scene that leads out of it (<see cref="Trait.WayOut"/>), as the land's gate to the wide world or a portal
/// to a secret realm: its maker says so where it puts it on the scene. A pan keeps the picture of such a way from under the
/// frame's buttons before it spares the names beside the frame, for the player looks for the way that the story sends them
/// to; a building of the scene itself may pass a little under a button, and the pan spares the names around it first.
/// </summary>
public static class WayOut
{
    /// <summary>Whether a node is, or lies within, a way out of its scene.</summary>
    public static bool Leads(Node node) => node.Lineage().Any(up => up.Bears(Trait.WayOut));
}

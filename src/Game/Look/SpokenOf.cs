namespace Cloudpeak.Look;

/// <summary>
/// The results that a dialogue opens over and speaks of, as the talent just awakened: the player reads them through the
/// dialogue's scrim, so what the dialogue lays over the screen must leave them clear, as though no scrim lay between.
/// </summary>
public static class SpokenOf
{
    static readonly Marker mark = new();

    /// <summary>Marks a node as a result that a dialogue over it may speak of.</summary>
    public static T ReadThroughDialogues<T>(this T node) where T : Node => mark.Set(node);

    /// <summary>Whether a node is a result that a dialogue over it may speak of.</summary>
    public static bool Is(Node node) => mark.IsOn(node);
}

namespace Cloudpeak.Look;

/// <summary>
/// A scene whose gains rise among texts and controls that the player reads, as the mountain among its buildings' names and
/// 全力 buttons: it tells a gain (<see cref="IRisesClear"/>) opened within it what to keep its rise off, without a
/// walk of the whole screen for each gain.
/// </summary>
public interface IGainSurroundings
{
    /// <summary>
    /// The boxes in world space, a little smaller than drawn, of the texts and of the controls that may lie within an area;
    /// none of the gains' own. Where a gain could not be read at all, as under a frame drawn over the scene, counts as text.
    /// </summary>
    (IReadOnlyList<Rect> Texts, IReadOnlyList<Rect> Controls) ReadAround(Rect area);
}

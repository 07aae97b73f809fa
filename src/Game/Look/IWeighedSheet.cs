namespace Cloudpeak.Look;

/// <summary>
/// A sheet that says what of it the placement weighs where it stands, of the part of it that is drawn: a band whose ends fade
/// out only its solid part (<see cref="FadingBand"/>). A sheet that says nothing is weighed as drawn.
/// </summary>
public interface IWeighedSheet
{
    Rect Weighed(Rect drawn);

    /// <summary>
    /// What of it the placement weighs were it drawn whole at <paramref name="drawn"/>, grown in, at a place that a placer
    /// weighs for it: <see cref="Weighed"/> tells the same where it stands.
    /// </summary>
    Rect WeighedAt(Rect drawn);
}

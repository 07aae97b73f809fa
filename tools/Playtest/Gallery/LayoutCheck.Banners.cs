namespace Cloudpeak.Playtest.Gallery;

/// <summary>A banner that flashes over the screen, as 任务完成 or a change of 战斗力.</summary>
static partial class LayoutCheck
{
    /// <summary>
    /// What a banner spoils where it is drawn, by the same measure that its stand placed it by, and nothing besides: a text or
    /// face, dimmed or not, or a control that the player can tap there, where the height that its stand's own search would
    /// take now spoils something less (<see cref="BannerStand.Needless"/>). One that is not drawn, faded out or gone, is not
    /// seen.
    /// </summary>
    static IEnumerable<string> BannersOverWhatIsRead()
    {
        foreach (var panel in Stage.Root.Descendants(activeOnly: true).Where(node => node.Bears(Trait.Banner) && Visibility.Shows(node)))
        {
            if (BannerStand.Of(panel)?.Needless() is { Harm: var here })
            {
                yield return $"The banner {panel.ScenePath} lies on {What(here.Worst)}, {here.Covered} square units of it, " +
                    "where another of its heights spoils less.";
            }
        }
    }
}

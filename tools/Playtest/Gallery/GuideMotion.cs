namespace Cloudpeak.Playtest.Gallery;

/// <summary>
/// Watches every guide on the screen for a breath of its motion as the game runs on, and finds where its finger or ring comes
/// near a text that it must leave readable: by the shapes that the guide draws over its whole bob and swell, weighed as the
/// guide weighed them when it placed itself (<see cref="Placement.ComesNear"/>), at fault only where its own search would
/// take a place that spoils less (<see cref="LayoutCheck.Needless(GuideFinger)"/>), so that the guide and its check cannot
/// disagree, while the guide follows its control or places itself again meanwhile.
/// </summary>
static class GuideMotion
{
    /// <summary>How often the guide is looked at, in seconds of the game.</summary>
    const float Every = 0.1f;

    /// <summary>Lets the game run for one breath of the guides' motion, and tells each text that a guide came near meanwhile.</summary>
    public static List<string> Faults(Driver game)
    {
        Dictionary<Node, string> faults = [];
        for (float seen = 0; seen < Motion.Breath; seen += Every)
        {
            foreach (var (read, what, ink, guide) in LayoutCheck.GuardedTexts())
            {
                if (!faults.ContainsKey(read) && LayoutCheck.Shaped(guide) is GuideFinger shaped && shaped.ComesNear(ink) &&
                    LayoutCheck.Needless(shaped) is not null)
                    faults[read] = $"{what} in {read.ScenePath} lies within the berth of the guide's finger or ring {guide.ScenePath} " +
                        $"{seen:0.0} s into its motion.";
            }
            game.Wait(Every);
        }
        return [.. faults.Values];
    }
}

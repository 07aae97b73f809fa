namespace Cloudpeak.Playtest.Gallery;

/// <summary>The gallery's screens: every method marked with <see cref="ShotAttribute"/>.</summary>
public static class Shots
{
    /// <summary>
    /// How long a screen is left before its picture is taken, or after a step that a shot takes: as long as anyone takes to
    /// see what has just come (<see cref="TapPolicy.ReactionTime"/>), and short enough for a toast to be still there.
    /// </summary>
    public const float SettleSeconds = (float)TapPolicy.ReactionTime;

    /// <summary>
    /// How long the gallery's deliberate taps wait once their target is in reach: longer than the tap rules hold any press
    /// off, so that each picture is taken at the same moment however those rules change.
    /// </summary>
    const float BeatSeconds = 1;

    static readonly SortedDictionary<string, Action<Driver>> all = Catalogue.Of<ShotAttribute, Action<Driver>>();

    public static IEnumerable<string> Names => all.Keys;

    /// <summary>Stages one screen, and lets it finish opening.</summary>
    public static void Stage(string name, Driver game)
    {
        all[name](game);
        game.Wait(SettleSeconds);
    }

    /// <summary>
    /// Stages one screen, saves it in the folder if there is one, and tells what is wrong with it; then watches its guides
    /// through their motion, which moves the screen on from the picture. Its taps keep the gallery's beat, and its account
    /// comes from the seed, so that two runs show the same.
    /// </summary>
    public static IReadOnlyList<string> Take(string name, string? folder, DriverOptions options) =>
        Take(name, folder, options, out _);

    /// <inheritdoc cref="Take(string, string?, DriverOptions)"/>
    /// <param name="lateTaps">The taps that the tap rules held past the beat, which may have moved the picture in time.</param>
    public static IReadOnlyList<string> Take(string name, string? folder, DriverOptions options, out IReadOnlyList<string> lateTaps)
    {
        List<string> faults = [];
        using var game = new Driver(options with { Beat = BeatSeconds, SeededAccount = true });
        try
        {
            Stage(name, game);
            faults.AddRange(LayoutCheck.Faults());
        }
        catch (PlaytestException error)
        {
            faults.Add(error.Message);
        }

        lateTaps = game.TakeLateTaps();
        if (folder is not null)
            game.Shot(Path.Combine(folder, name + ".png"));
        try
        {
            faults.AddRange(GuideMotion.Faults(game));
        }
        catch (PlaytestException error)
        {
            faults.Add(error.Message);
        }
        return [.. faults.Concat(game.TakeFaults()).Distinct()];
    }
}

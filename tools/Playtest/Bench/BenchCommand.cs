using System.CommandLine;
using System.Diagnostics;
using System.Reflection;

namespace Cloudpeak.Playtest.Bench;

/// <summary>Runs every method marked with <see cref="BenchmarkAttribute"/>.</summary>
static class BenchCommand
{
    /// <summary>
    /// Names that stand for several benchmarks, given after "+", run one after another in the order listed: "+window" is every
    /// figure of the real window (its screens, at rest, through OpenGL, its frames, its memory over a session and over the long
    /// play) and the drawing bands', the screen to measure first as a player would take it up after a continue.
    /// </summary>
    internal static readonly IReadOnlyDictionary<string, string[]> Groups = new Dictionary<string, string[]>(StringComparer.OrdinalIgnoreCase)
    {
        ["window"] = [
            "WindowScreens", "Window", "GlWindow", "WindowFrames", "Bands", "WindowBands", "WindowSession", "WindowLongPlay",
        ],
    };

    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var only = new Argument<string[]>("NAME")
        {
            Description = "Only the benchmarks whose names hold one of these, or are one given after \"=\", or those of a group given after \"+\" (+window).",
        };
        var command = new Command("bench", "Measure speed, and print \"name value unit\" lines.") { only };
        command.SetAction(given => Run(given.GetValue(only) ?? [], options(given)));
        return command;
    }

    static void Run(string[] only, DriverOptions options)
    {
        var benchmarks = Catalogue.Of<BenchmarkAttribute, Func<Driver, IEnumerable<Measure>>>();
        var failed = new List<string>();
        var clock = Stopwatch.StartNew();
        // What the run measured stands in one folder, the pictures of its screens beside its figures, and nothing of an earlier run.
        var folder = new DirectoryInfo(RealWindow.PictureFolder);
        if (folder.Exists)
            folder.Delete(recursive: true);
        folder.Create();
        using var figures = new StreamWriter(Path.Combine(folder.FullName, "figures.txt")) { AutoFlush = true };
        foreach (string name in Chosen(benchmarks.Keys, only))
        {
            // Benchmarks write saves of their own, so one that goes on with the given folder works on a fresh copy of it.
            bool onTheSave = benchmarks[name].Method.GetCustomAttribute<BenchmarkAttribute>()!.OnTheSave;
            var copy = onTheSave && options.Launch.DataFolder is { } given ? Copy(new DirectoryInfo(given)) : null;
            try
            {
                using var game = new Driver(options with { Launch = options.Launch with { DataFolder = copy?.FullName } });
                foreach (var measure in benchmarks[name](game))
                {
                    Console.WriteLine(measure);
                    figures.WriteLine(measure);
                }
                game.ThrowOnFault();
            }
            catch (PlaytestException failure)
            {
                // A figure that fails its rule is told, and the others are still measured: the run fails at its end.
                Console.Error.WriteLine($"{name} failed: {failure.Message}");
                failed.Add(name);
            }
            finally
            {
                copy?.Delete(recursive: true);
            }
        }

        Console.Error.WriteLine($"The benchmarks took {clock.Elapsed.TotalMinutes:0.0} min.");
        if (failed.Count > 0)
            throw new PlaytestException($"These benchmarks failed, as told above: {string.Join(", ", failed)}.");
    }

    /// <summary>
    /// The benchmarks that the words pick: those of each group named after "+", in its order, and then those whose names
    /// match the other words (<see cref="Catalogue.Matching"/>); all of them when there is no word.
    /// </summary>
    internal static IReadOnlyList<string> Chosen(IEnumerable<string> names, string[] words)
    {
        var known = names.ToList();
        var (groups, others) = (words.Where(word => word.StartsWith('+')).ToList(), words.Where(word => !word.StartsWith('+')).ToArray());
        var chosen = groups.SelectMany(group => Groups.TryGetValue(group[1..], out var members)
            ? members.Where(known.Contains).Count() == members.Length ? members
                : throw new PlaytestException($"The group {group} names a benchmark that is not there.")
            : throw new PlaytestException($"There is no group {group}: there is {string.Join(", ", Groups.Keys.Select(key => "+" + key))}."));
        return groups is [] ? [.. known.Matching(words)] : [.. chosen.Concat(others is [] ? [] : known.Matching(others)).Distinct()];
    }

    static DirectoryInfo Copy(DirectoryInfo folder)
    {
        if (!folder.Exists)
            throw new PlaytestException($"There is no folder {folder.FullName}.");
        var copy = Directory.CreateTempSubdirectory("cloudpeak-bench-");
        foreach (var file in folder.EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy.FullName, Path.GetRelativePath(folder.FullName, file.FullName)));
            target.Directory!.Create();
            file.CopyTo(target.FullName);
        }

        return copy;
    }
}

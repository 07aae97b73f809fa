using System.CommandLine;
using System.Reflection;

namespace Cloudpeak.Playtest.Bench;

/// <summary>Runs every method marked with <see cref="BenchmarkAttribute"/>.</summary>
static class BenchCommand
{
    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var only = new Argument<string[]>("NAME") { Description = "Only the benchmarks whose names hold one of these, or are one given after \"=\"." };
        var command = new Command("bench", "Measure speed, and print \"name value unit\" lines.") { only };
        command.SetAction(given => Run(given.GetValue(only) ?? [], options(given)));
        return command;
    }

    static void Run(string[] only, DriverOptions options)
    {
        var benchmarks = Catalogue.Of<BenchmarkAttribute, Func<Driver, IEnumerable<Measure>>>();
        var failed = new List<string>();
        foreach (string name in benchmarks.Keys.Matching(only))
        {
            // Benchmarks write saves of their own, so one that goes on with the given folder works on a fresh copy of it.
            bool onTheSave = benchmarks[name].Method.GetCustomAttribute<BenchmarkAttribute>()!.OnTheSave;
            var copy = onTheSave && options.Launch.DataFolder is { } given ? Copy(new DirectoryInfo(given)) : null;
            try
            {
                using var game = new Driver(options with { Launch = options.Launch with { DataFolder = copy?.FullName } });
                foreach (var measure in benchmarks[name](game))
                    Console.WriteLine(measure);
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

        if (failed.Count > 0)
            throw new PlaytestException($"These benchmarks failed, as told above: {string.Join(", ", failed)}.");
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

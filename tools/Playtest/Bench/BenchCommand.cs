using System.CommandLine;

namespace Cloudpeak.Playtest.Bench;

/// <summary>Runs every method marked with <see cref="BenchmarkAttribute"/>.</summary>
static class BenchCommand
{
    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var only = new Argument<string[]>("NAME") { Description = "Only the benchmarks whose names hold one of these." };
        var command = new Command("bench", "Measure speed, and print \"name value unit\" lines.") { only };
        command.SetAction(given => Run(given.GetValue(only) ?? [], options(given)));
        return command;
    }

    static void Run(string[] only, DriverOptions options)
    {
        var benchmarks = Catalogue.Of<BenchmarkAttribute, Func<Driver, IEnumerable<Measure>>>();
        foreach (string name in benchmarks.Keys.Matching(only))
        {
            using var game = new Driver(options);
            foreach (var measure in benchmarks[name](game))
                Console.WriteLine(measure);
            game.ThrowOnFault();
        }
    }
}

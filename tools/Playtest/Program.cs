/*
 * Builds the command tree of the playtest tool, runs the command that the arguments name and turns
 * a PlaytestException into an exit code. Main gives most subcommands the Options method, which
 * they call with their own parse result to learn how to start a game. The run command is defined
 * here: it opens a script, launches a game and plays the script against it.
 */
using System.CommandLine;
using Cloudpeak.Desktop;
using Cloudpeak.Playtest.Bench;
using Cloudpeak.Playtest.Campaign;
using Cloudpeak.Playtest.Crashing;
using Cloudpeak.Playtest.Gallery;
using Cloudpeak.Playtest.Monkeying;

namespace Cloudpeak.Playtest;

/// <summary>The command line of the game without a window.</summary>
static class Program
{
    /// <summary>
    /// Recursive lets the option stand after a subcommand too. Its default is read from a fresh
    /// DriverOptions, so the number is kept in one place.
    /// </summary>
    static readonly Option<int> seed = new("--seed")
    {
        Description = "What the game's chance starts from.",
        HelpName = "N",
        DefaultValueFactory = _ => new DriverOptions().Seed,
        Recursive = true,
    };

    static int Main(string[] args)
    {
        HostedWindow.SetUpNativeHeap();
        var root = new RootCommand("Runs Cloudpeak without a window, on a simulated clock.")
        {
            seed,
            RunCommand(),
            GalleryCommand.Create(Options),
            BenchCommand.Create(Options),
            CampaignCommand.Create(Options),
            MonkeyCommand.Create(Options),
            CrashCommand.Create(Options),
            WindowMemory.Create(Options),
            WindowAwakening.Create(Options),
        };
        LaunchOptions.AddTo(root);
        try
        {
            return root.Run(args);
        }
        catch (PlaytestException error)
        {
            // An expected failure, such as a missing script, ends as one message on standard error
            // and exit code 1.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static DriverOptions Options(ParseResult given) => new() { Launch = LaunchOptions.From(given), Seed = given.GetValue(seed) };

    static Command RunCommand()
    {
        var file = new Argument<string>("FILE") { Description = "The script, or - for standard input." };
        var command = new Command("run", $"Start the game and play a script of: {Script.Commands}.") { file };
        command.SetAction(given =>
        {
            // Opened before the driver is made, so a wrong path fails without starting a game.
            using var lines = OpenScript(given.GetRequiredValue(file));
            using var game = new Driver(Options(given));
            game.Launch();
            new Script(game, Console.Out).Run(lines);
            // A script can reach its last line although the game has recorded a fault; this makes
            // such a run fail.
            game.ThrowOnFault();
        });
        return command;
    }

    static TextReader OpenScript(string file) =>
        file == "-" ? Console.In
        : File.Exists(file) ? File.OpenText(file)
        : throw new PlaytestException($"There is no script {file}.");
}

/*
 * Defines the campaign command and the run behind it. Create declares the options with their
 * checks, and its action passes the parsed values either to WindowedCampaign or to Run. Run joins
 * a driver, a journal on that driver's clock and a bot, then returns the journal once the bot has
 * finished.
 */
using System.CommandLine;

namespace Cloudpeak.Playtest.Campaign;

/// <summary>Lets a <see cref="Bot"/> play a new game.</summary>
public static class CampaignCommand
{
    /// <summary>
    /// The driver's options come as a function because they depend on the parse result; it is
    /// called only when the command's action runs.
    /// </summary>
    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var element = new Option<YuanSuType?>("--element") { Description = "The leader's element; by default the seed chooses." };
        // Narrows the enum to the elements that the opening offers. Left out, the value stays null
        // and the bot picks one with its seeded chance.
        element.AcceptOnlyFromAmong([.. Opening.Elements.Select(each => $"{each}")]);
        var until = new Option<int>("--until")
        {
            Description = "Stop after the last story level of this map.",
            HelpName = "MAP",
            DefaultValueFactory = _ => MapIdType.LastOpen,
        };
        until.Validators.Add(given =>
        {
            // Both ends are allowed: the first map and the last open one pass.
            if (given.GetValueOrDefault<int>() is < MapIdType.YunHaiZong or > MapIdType.LastOpen)
                given.AddError($"The maps are {MapIdType.YunHaiZong} to {MapIdType.LastOpen}.");
        });
        var verbose = new Option<bool>("--verbose") { Description = "Also print every task, level, defeat and break." };
        var window = new Option<bool>("--window")
        {
            Description = "Show every frame in the game's window, on the display given or a virtual one, and print the memory.",
        };
        var every = new Option<int>("--sample-seconds")
        {
            Description = "With --window, read the memory this often, in real time.",
            HelpName = "SECONDS",
            DefaultValueFactory = _ => 5,
        };
        every.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError("Read the memory at least every second.");
        });
        var command = new Command("campaign", "Play a new game to its end as a player could, and print how long that takes.")
        {
            element, until, verbose, window, every,
        };
        command.SetAction(given =>
        {
            var (driver, chosen, lastMap, talkative) = (options(given), given.GetValue(element), given.GetValue(until), given.GetValue(verbose));
            // The sampling interval is read only on this branch, so without the window it changes
            // nothing.
            if (given.GetValue(window))
                WindowedCampaign.Run(driver, chosen, lastMap, Console.Out, talkative, TimeSpan.FromSeconds(given.GetValue(every)));
            else
                Run(driver, chosen, lastMap, Console.Out, talkative);
        });
        return command;
    }

    /// <summary>
    /// Plays a new game until the story of a map is won, and tells what happened on the way. A watcher, if given, is called
    /// after every frame and once more at the end.
    /// </summary>
    public static Journal Run(DriverOptions options, YuanSuType? element, int lastMap, TextWriter output, bool verbose = false,
        Action<Journal>? afterFrame = null, Action<Journal>? atEnd = null)
    {
        // Declared ahead of the driver because the frame callback captures the variable, while the
        // journal itself needs the driver's clock. It must be assigned before any frame calls the
        // watcher, which would otherwise receive null.
        Journal? journal = null;
        using var game = new Driver(options with
        {
            Services = services => services with { Files = new UnsyncedFiles() },
            AfterFrame = afterFrame is null ? null : () => afterFrame(journal!),
        });
        journal = new Journal(game.Clock, output, verbose);
        // A campaign that gets stuck throws here, so the closing callback is skipped and no
        // journal is returned, though the driver is still disposed.
        new Bot(game, journal).Play(element, lastMap);
        // Runs before the driver is disposed, so the callback can still read the live game.
        atEnd?.Invoke(journal);
        return journal;
    }
}

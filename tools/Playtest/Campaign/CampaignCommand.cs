using System.CommandLine;

namespace Cloudpeak.Playtest.Campaign;

/// <summary>Lets a <see cref="Bot"/> play a new game.</summary>
public static class CampaignCommand
{
    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var element = new Option<YuanSuType?>("--element") { Description = "The leader's element; by default the seed chooses." };
        element.AcceptOnlyFromAmong([.. Opening.Elements.Select(each => $"{each}")]);
        var until = new Option<int>("--until")
        {
            Description = "Stop after the last story level of this map.",
            HelpName = "MAP",
            DefaultValueFactory = _ => MapIdType.LastOpen,
        };
        until.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() is < MapIdType.YunHaiZong or > MapIdType.LastOpen)
                given.AddError($"The maps are {MapIdType.YunHaiZong} to {MapIdType.LastOpen}.");
        });
        var verbose = new Option<bool>("--verbose") { Description = "Also print every task, level, defeat and break." };
        var command = new Command("campaign", "Play a new game to its end as a player could, and print how long that takes.")
        {
            element, until, verbose,
        };
        command.SetAction(given =>
            Run(options(given), given.GetValue(element), given.GetValue(until), Console.Out, given.GetValue(verbose)));
        return command;
    }

    /// <summary>Plays a new game until the story of a map is won, and tells what happened on the way.</summary>
    public static Journal Run(DriverOptions options, YuanSuType? element, int lastMap, TextWriter output, bool verbose = false)
    {
        using var game = new Driver(options with { Services = services => services with { Files = new UnsyncedFiles() } });
        var journal = new Journal(game.Clock, output, verbose);
        new Bot(game, journal).Play(element, lastMap);
        return journal;
    }
}

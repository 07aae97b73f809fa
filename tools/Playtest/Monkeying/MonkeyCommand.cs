/*
 * Adds a subcommand that brings the game to a chosen starting point and then feeds it random
 * inputs. Create declares the options and passes the parsed values to Run, which prepares a Driver
 * and hands it, with the seed from the same options, to a Monkey. Run needs no command line, so
 * other code can call it directly.
 */
using System.CommandLine;

namespace Cloudpeak.Playtest.Monkeying;

/// <summary>Where a <see cref="Monkey"/> starts.</summary>
public enum MonkeyStart
{
    /// <summary>The opening of a new game; with a data folder that has a save, that save.</summary>
    New,

    /// <summary>The sample sect, some years old.</summary>
    Middle,
}

/// <summary>Lets a <see cref="Monkey"/> loose.</summary>
public static class MonkeyCommand
{
    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var taps = new Option<int>("--taps") { Description = "How many inputs to make.", HelpName = "N", DefaultValueFactory = _ => 10_000 };
        var from = new Option<MonkeyStart>("--from") { Description = "A new game (or the save in --data-dir), or the sample sect." };
        var command = new Command("monkey", "Tap, drag, hold and type at random, and fail on any fault.") { taps, from };
        command.SetAction(given =>
        {
            var monkey = Run(options(given), given.GetValue(from), given.GetValue(taps));
            // Reached only when Run has not thrown, which is what lets the line claim that there
            // was no fault.
            Console.WriteLine($"{given.GetValue(taps)} inputs on {monkey.Seen.Count} kinds of panel, and no fault.");
        });
        return command;
    }

    public static Monkey Run(DriverOptions options, MonkeyStart start, int inputs)
    {
        using var game = new Driver(options);
        if (start == MonkeyStart.Middle)
        {
            game.EnterSampleGame();
            game.Until(() => ArchiveManager.Instance.SaveArchive());
            game.ReleaseCalendar();
        }
        else
        {
            game.Login();
            // A continue button that can be tapped wins over a new game.
            game.Tap(game.CanTap("btn_continueGame") ? "btn_continueGame" : "btn_newGame");
        }

        var monkey = new Monkey(game, options.Seed);
        monkey.Run(inputs);
        // The driver is disposed on return, so a caller should read only what the monkey has
        // recorded, such as Seen.
        return monkey;
    }
}

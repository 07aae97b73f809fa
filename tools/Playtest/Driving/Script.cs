/*
 * Turns a written script into calls on a driver, so that a play can be repeated from text. The
 * public Run reads and counts the lines, and the private one matches each command by its shape and
 * carries it out. The first line that fails ends the script.
 */
using System.Globalization;

namespace Cloudpeak.Playtest.Driving;

/// <summary>Plays lines of text on a driver, one command a line. "#" starts a comment line.</summary>
public sealed class Script(Driver game, TextWriter output)
{
    public const string Commands =
        "tap NAME-OR-PATH, drag NAME DX DY, type TEXT, wait SECONDS, until TEXT, close, tree, shot FILE.png";

    public void Run(TextReader lines)
    {
        // Blank and comment lines count too, so an error gives the line's number in the script.
        for (int number = 1; lines.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                    Run(line);
            }
            catch (PlaytestException error)
            {
                throw new PlaytestException($"Line {number} ({line}): {error.Message}");
            }
        }
    }

    void Run(string line)
    {
        // Only the first space splits, so "until Well met" waits for "Well met". A bare "tap" or a
        // "close now" fits no case and gets the list of commands.
        switch (line.Split(' ', 2, StringSplitOptions.TrimEntries))
        {
            case ["tap", var target]:
                game.Tap(target);
                break;
            case ["drag", var rest] when rest.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var target, var dx, var dy]:
                game.Drag(target, Number(dx), Number(dy));
                break;
            case ["type", var text]:
                game.Type(text);
                break;
            case ["wait", var seconds]:
                game.Wait(Number(seconds));
                break;
            case ["until", var text]:
                game.Until(text);
                break;
            case ["close"]:
                game.CloseWindows();
                break;
            case ["tree"]:
                output.Write(game.Tree());
                break;
            case ["shot", var file]:
                game.Shot(file);
                break;
            default:
                throw new PlaytestException($"The commands are: {Commands}.");
        }
    }

    /// <summary>
    /// Reads a decimal point whatever the machine's culture, and refuses NaN and infinities, which
    /// would parse.
    /// </summary>
    static float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
        ? value
        : throw new PlaytestException($"\"{text}\" is not a number.");
}

using System.CommandLine;

namespace Cloudpeak.StandIns;

/// <summary>How the game's programs end when they cannot start.</summary>
public static class CommandLineExtensions
{
    /// <summary>Runs a command line. A bad option or a <see cref="LaunchException"/> is one line and a non-zero exit code.</summary>
    public static int Run(this RootCommand root, string[] args)
    {
        var given = root.Parse(args);
        if (given.Errors is [var first, ..])
        {
            Console.Error.WriteLine($"{OneLine(first.Message)} Try --help.");
            return 2;
        }

        try
        {
            return given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>The parser lists the choices of a mistyped value on lines of their own.</summary>
    static string OneLine(string message) =>
        message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var only] => only,
            [var head, .. var choices] => $"{head} {string.Join(", ", choices)}.",
            _ => message,
        };
}

using System.CommandLine;

namespace Cloudpeak.StandIns;

/// <summary>What the command line chooses, for the window and the playtest driver alike.</summary>
public sealed record LaunchOptions
{
    static readonly Option<DirectoryInfo> dataDir = new("--data-dir")
    {
        Description = "Keep saves, settings and the log in this folder.",
        HelpName = "DIR",
        Recursive = true,
    };

    /// <summary>Null leaves the choice to the host.</summary>
    public string? DataFolder { get; init; }

    public static void AddTo(Command command)
    {
        command.Add(dataDir);
    }

    public static LaunchOptions From(ParseResult given) => new()
    {
        DataFolder = given.GetValue(dataDir)?.FullName,
    };
}

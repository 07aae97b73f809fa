/*
 * Parses the arguments into a subcommand, runs its action and returns that action's result as the
 * exit code. The actions that need packaged files run a Builder over Steps first, while check and
 * rows also load the tables through Inspect. Faults end in Report, which prints them and gives 0
 * for none or 1 for any, so a script can rely on the exit code.
 */
using System.CommandLine;
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Audio;
using Cloudpeak.ContentBuild.Figures;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.ContentBuild.Tables;
using Cloudpeak.Framework.Data;

namespace Cloudpeak.ContentBuild;

/// <summary>The command line of the content build, which turns the sources in content/ into the game's packaged folder.</summary>
static class Program
{
    /// <summary>
    /// Build runs the whole array; check leaves TableStep out and gives the loaded tables to the
    /// Checker instead.
    /// </summary>
    static readonly IBuildStep[] Steps =
    [
        new ArtStep(),
        new FigureStep(),
        new AudioStep(),
        new NetworkConfigStep(),
        new TableStep(),
    ];

    static int Main(string[] args)
    {
        var root = new RootCommand("Builds and inspects Cloudpeak's content.")
        {
            BuildCommand(),
            CheckCommand(),
            RowsCommand(),
            SheetCommand(),
            SoundCommand(),
        };
        return root.Parse(args).Invoke();
    }

    static Command BuildCommand()
    {
        var command = new Command("build", "Bring artifacts/content up to date.");
        command.SetAction(_ => Build(Workspace.Find()));
        return command;
    }

    static Command CheckCommand()
    {
        var command = new Command("check", "Build, then list every fault in the tables and the NPC records.");
        // Inspect loads the data before this lambda runs, so a table that cannot be loaded ends
        // the command before any step is built.
        command.SetAction(_ => Inspect((workspace, data) =>
        {
            // The other steps must run first, because the Checker looks for pictures, figures and
            // sounds in the packaged folder. If a step fails, its errors alone are reported:
            // missing output would otherwise show up again as faults in the tables.
            var faults = new Builder(workspace, [.. Steps.Where(step => step is not TableStep)]).Run().Errors;
            return Report(faults.Count > 0 ? faults : Checker.Check(data, workspace.Output));
        }));
        return command;
    }

    static Command RowsCommand()
    {
        string[] stems = [.. DataTable.All.Select(table => table.Stem)];
        // The parser refuses a name outside the stems before the action runs, so the lookup by
        // table below gets a known stem.
        var table = new Argument<string>("table")
        {
            HelpName = "table",
            Description = $"One of {string.Join(", ", stems)}.",
        }.AcceptOnlyFromAmong(stems);
        var command = new Command("rows", "Print a table as the game gets it, a row to a line.") { table };
        command.SetAction(given => Inspect((_, data) =>
        {
            data[given.GetRequiredValue(table)].ForEach(row => Console.WriteLine(TableStep.ToJson(row.FilledCells)));
            return 0;
        }));
        return command;
    }

    /// <summary>
    /// Loading and inspection both lie within the try, so a ContentException from either becomes
    /// one reported fault and exit code 1. Other exceptions pass through, as does a failure to find
    /// the workspace.
    /// </summary>
    static int Inspect(Func<Workspace, GameData, int> inspection)
    {
        var workspace = Workspace.Find();
        try
        {
            return inspection(workspace, GameData.Load(workspace));
        }
        catch (ContentException fault)
        {
            return Report([fault]);
        }
    }

    static Command SheetCommand()
    {
        var file = new Argument<FileInfo>("file") { Description = "The PNG file to write." };
        // Takes what follows the file: "sheet out.png a b" writes out.png from the prefixes a and
        // b.
        var prefixes = new Argument<string[]>("prefixes") { Description = "How paths begin.", Arity = ArgumentArity.OneOrMore };
        var cell = new Option<int>("--cell") { Description = "Cell size in pixels.", DefaultValueFactory = _ => 160 };
        var columns = new Option<int>("--columns") { Description = "Cells in a row.", DefaultValueFactory = _ => 10 };
        var command = new Command("sheet", "Build, then draw a contact sheet of sprites.") { file, prefixes, cell, columns };
        command.SetAction(given =>
        {
            var workspace = Workspace.Find();
            // The sheet is drawn from the output folder, so a failed build stops here; Build has
            // already printed the errors.
            if (Build(workspace) != 0)
                return 1;
            var sheet = new ContactSheet(given.GetValue(cell), given.GetValue(columns));
            if (sheet.Write(workspace.Output, given.GetRequiredValue(prefixes), given.GetRequiredValue(file).FullName) > 0)
                return 0;
            Console.Error.WriteLine("No sprite's path begins that way.");
            return 1;
        });
        return command;
    }

    static Command SoundCommand()
    {
        var command = new Command("sound", "Build, then measure the packaged sound and the mixer's output.");
        command.SetAction(_ =>
        {
            var workspace = Workspace.Find();
            if (Build(workspace) != 0)
                return 1;
            SoundReport.Print(workspace, Console.Out);
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Prints the counts only when something changed: 0 written and 0 removed stays silent, 3 and 1
    /// gives "Content: 3 written, 1 removed."
    /// </summary>
    static int Build(Workspace workspace)
    {
        var result = new Builder(workspace, Steps).Run();
        if (result.Written + result.Removed > 0)
            Console.WriteLine($"Content: {result.Written} written, {result.Removed} removed.");
        return Report(result.Errors);
    }

    /// <summary>Writes faults in the form that MSBuild and editors know, and gives the exit code.</summary>
    static int Report(IReadOnlyList<ContentException> faults)
    {
        foreach (var fault in faults)
            Console.Error.WriteLine($"{fault.Location}: error : {fault.Message}");
        return faults.Count == 0 ? 0 : 1;
    }
}

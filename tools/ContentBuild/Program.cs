using System.CommandLine;
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Audio;
using Cloudpeak.ContentBuild.Figures;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.ContentBuild.Tables;

namespace Cloudpeak.ContentBuild;

/// <summary>The command line of the content build, which turns the sources in content/ into the game's packaged folder.</summary>
static class Program
{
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
            SheetCommand(),
        };
        return root.Parse(args).Invoke();
    }

    static Command BuildCommand()
    {
        var command = new Command("build", "Bring artifacts/content up to date.");
        command.SetAction(_ => Build(Workspace.Find()));
        return command;
    }

    static Command SheetCommand()
    {
        var file = new Argument<FileInfo>("file") { Description = "The PNG file to write." };
        var prefixes = new Argument<string[]>("prefixes") { Description = "How paths begin.", Arity = ArgumentArity.OneOrMore };
        var cell = new Option<int>("--cell") { Description = "Cell size in pixels.", DefaultValueFactory = _ => 160 };
        var columns = new Option<int>("--columns") { Description = "Cells in a row.", DefaultValueFactory = _ => 10 };
        var command = new Command("sheet", "Build, then draw a contact sheet of sprites.") { file, prefixes, cell, columns };
        command.SetAction(given =>
        {
            var workspace = Workspace.Find();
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

    static int Build(Workspace workspace)
    {
        var result = new Builder(workspace, Steps).Run();
        foreach (var error in result.Errors)
            Console.Error.WriteLine($"{error.Location}: error : {error.Message}");
        if (result.Written + result.Removed > 0)
            Console.WriteLine($"Content: {result.Written} written, {result.Removed} removed.");
        return result.Errors.Count == 0 ? 0 : 1;
    }
}

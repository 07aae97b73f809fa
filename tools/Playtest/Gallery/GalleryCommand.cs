/*
 * Builds the gallery command and runs it: each matching shot is taken and its faults printed, then
 * the matching art sheets are written to the same folder. The exit code rests on the faults of the
 * shots alone, so a script can tell a clean run from a faulty one.
 */
using System.CommandLine;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>Writes a picture of every screen, and fails on any that is faulty.</summary>
static class GalleryCommand
{
    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var only = new Argument<string[]>("NAME") { Description = "Only the pictures whose names hold one of these." };
        var command = new Command("gallery", "Write a PNG of every panel, and check each for overflow.") { folder, only };
        command.SetAction(given => Write(given.GetRequiredValue(folder), given.GetValue(only) ?? [], options(given)));
        return command;
    }

    static int Write(DirectoryInfo folder, string[] only, DriverOptions options)
    {
        folder.Create();
        int written = 0, faulty = 0;
        foreach (string name in Shots.Names.Matching(only))
        {
            // Late taps come back apart from the faults: they are printed as a warning and leave
            // the exit code as it is.
            var faults = Shots.Take(name, folder.FullName, options, out var lateTaps);
            foreach (string fault in faults)
                Console.Error.WriteLine($"{name}: {fault}");
            foreach (string tap in lateTaps)
                Console.Error.WriteLine($"{name}: the tap rules held a tap on {tap}, so this picture's moment depends on them.");
            written++;
            // Counts screens, not faults: two screens, one with three faults, end as "2 screens
            // written, 1 faulty" and exit code 1.
            faulty += faults.Count > 0 ? 1 : 0;
        }

        // Art sheets obey the same name filter but enter neither count.
        foreach (string name in ArtSheets.Names.Matching(only))
            ArtSheets.Write(name, folder.FullName);

        Console.WriteLine($"{written} screens written to {folder.FullName}, {faulty} faulty.");
        return faulty == 0 ? 0 : 1;
    }
}

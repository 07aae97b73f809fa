/*
 * Checks that preferences written by one instance are read back by another from the same file,
 * with no separate call to save.
 */
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Engine.Tests.Platform;

public sealed class PrefsTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_damaged_lines_are_passed_over()
    {
        string file = Path.Combine(folder.FullName, "prefs.txt");
        // One sound line, one without a key or value, and one whose value is no number.
        File.WriteAllText(file, "kept=-3\n\0\0\nbroken=x\n");

        new Prefs(new DiskFileSystem(), file).SetInt("mute", 1);
        var prefs = new Prefs(new DiskFileSystem(), file);

        Assert.Equal((-3, 1, false), (prefs.GetInt("kept"), prefs.GetInt("mute"), prefs.HasKey("broken")));
    }
}

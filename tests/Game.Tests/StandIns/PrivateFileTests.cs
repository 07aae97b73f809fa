/*
 * Checks on a real disk that PrivateFile keeps secrets readable by their owner alone, both when it
 * writes them and when it reads ones left open to others, and how it treats symbolic links. Each
 * test works in a temporary folder of its own, which Dispose removes. The checks rest on Unix file
 * modes, which Windows does not have.
 */
using System.Runtime.Versioning;
using Cloudpeak.StandIns;

namespace Cloudpeak.Tests.StandIns;

[UnsupportedOSPlatform("windows")]
public sealed class PrivateFileTests : IDisposable
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode Everyone = OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    readonly string folder = Directory.CreateTempSubdirectory("cloudpeak-private").FullName;
    readonly DiskFileSystem files = new();

    [Fact]
    public void A_secret_is_written_for_its_owner_alone_even_over_a_draft_that_others_could_read()
    {
        string path = Path.Combine(folder, "account.txt");
        File.WriteAllText(path + ".tmp", "left by a crash");
        // Simply overwriting an existing file keeps its mode, so a draft left readable to others
        // would pass that on to the secret. The mode is set explicitly because the process's umask
        // can narrow it at creation.
        File.SetUnixFileMode(path + ".tmp", Everyone);

        PrivateFile.Write(files, path, "id\nkey\n");

        Assert.Equal(("id\nkey\n", OwnerOnly), (File.ReadAllText(path), File.GetUnixFileMode(path)));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_secret_that_others_could_read_is_made_private_when_it_is_read()
    {
        string path = Path.Combine(folder, "device-id");
        File.WriteAllText(path, "0123");
        File.SetUnixFileMode(path, Everyone);

        Assert.Equal("0123", PrivateFile.Read(files, path));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(path));
        // A missing file is an ordinary answer, null, and not an exception.
        Assert.Null(PrivateFile.Read(files, Path.Combine(folder, "missing")));
    }

    [Fact]
    public void What_a_link_leads_to_keeps_its_permissions_and_is_read_only_if_it_is_a_plain_file()
    {
        // The link targets live outside the test's folder, so Dispose does not reach them and the
        // finally block has to remove them.
        string outside = Directory.CreateTempSubdirectory("cloudpeak-outside").FullName;
        try
        {
            string shared = Path.Combine(outside, "shared"), pipe = Path.Combine(outside, "pipe");
            File.WriteAllText(shared, "0123");
            File.SetUnixFileMode(shared, Everyone);
            // Opening a pipe for reading normally waits for a writer, so a Read that did not
            // refuse it could hang instead of failing.
            using (var made = System.Diagnostics.Process.Start("mkfifo", pipe))
                made.WaitForExit();
            File.SetUnixFileMode(pipe, Everyone);
            File.CreateSymbolicLink(Path.Combine(folder, "device-id"), shared);
            File.CreateSymbolicLink(Path.Combine(folder, "account.txt"), pipe);

            Assert.Equal("0123", PrivateFile.Read(files, Path.Combine(folder, "device-id")));
            Assert.Throws<NotPlainFileException>(() => PrivateFile.Read(files, Path.Combine(folder, "account.txt")));
            // Unlike a plain file in the folder, a link's target keeps its wide mode, whether the
            // read succeeded or was refused.
            Assert.Equal([Everyone, Everyone], new[] { shared, pipe }.Select(File.GetUnixFileMode));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

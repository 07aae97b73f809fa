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
        Assert.Null(PrivateFile.Read(files, Path.Combine(folder, "missing")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

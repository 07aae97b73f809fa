using Google.Protobuf;

namespace Cloudpeak.Tests.Player;

/// <summary>The ground of tests of slot files: a disk that can fail, and short ways to look at it.</summary>
public abstract class SlotTest : GameTest
{
    private protected readonly FailingFileSystem disk = new();

    protected SlotTest() => Host.Services = Host.Services with { Files = disk };

    protected static ArchiveManager Archives => ArchiveManager.Instance;

    protected static string SlotFile => ConstantVal.GetArchiveSavePath(0);

    protected static string BackupFile => ConstantVal.GetArchiveBeiFenSavePath(0);

    /// <summary>Writes a save as the game does, with its proof.</summary>
    protected void Put(string path, GameInfo save) => disk.WriteAtomically(path, ArchiveFile.Seal(save));

    /// <summary>Writes a save as the game did before saves carried a proof.</summary>
    protected void PutUnproven(string path, GameInfo save) => disk.WriteAtomically(path, save.ToByteArray());

    protected string LeaderIn(string path) => ArchiveFile.Parse(disk.ReadAllBytes(path, ArchiveFile.MaxBytes)).PlayerPeople.Name;
}

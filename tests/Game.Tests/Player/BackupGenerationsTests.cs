/*
 * Exercises BackupGenerations against the test disk: each case feeds sealed saves to Keep, newest
 * last, then reads back which leaders stand at the generation paths. Leaders lists them newest
 * first and skips absent generations, so the order in an assertion is the order of age.
 */
namespace Cloudpeak.Tests.Player;

/// <summary>The generations of backups alone, over a file name and the bytes that come to it.</summary>
public sealed class BackupGenerationsTests : SlotTest
{
    static string Newest => $"{Host.PersistentFolder}/backups/GameInfo";

    static byte[] Good(string leader) => ArchiveFile.Seal(Fixture.Save(leader));

    string[] Leaders() => [.. BackupGenerations.Paths(Newest).Where(disk.FileExists).Select(LeaderIn)];

    [Fact]
    public void EachNewCopyPushesTheGoodOnesBackAndTheOldestGoes()
    {
        foreach (string leader in new[] { "一", "二", "二", "三", "四" })
            BackupGenerations.Keep(Newest, Good(leader));

        // Three generations stand at most: the repeated 二 takes no second place, and 一 drops off
        // the end without being set aside.
        Assert.Equal(["四", "三", "二"], Leaders());
        Assert.Empty(KeptAside.In(Path.GetDirectoryName(Newest)!));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ADamagedCopyWhereTheNewOneWouldGoIsKeptAside(int generation)
    {
        BackupGenerations.Keep(Newest, Good("一"));
        BackupGenerations.Keep(Newest, Good("二"));
        BackupGenerations.Keep(Newest, Good("三"));
        // Before this the generations read 三, 二, 一, so generation 0 overwrites 三 and generation 2
        // overwrites 一.
        byte[] damaged = [.. Good("坏")[..^3]];
        disk.WriteAtomically(BackupGenerations.PathOf(Newest, generation), damaged);

        BackupGenerations.Keep(Newest, Good("四"));

        Assert.Equal(generation == 0 ? ["四", "二", "一"] : ["四", "三", "二"], Leaders());
        Assert.Equal(damaged, disk.ReadAllBytes(Newest + KeptAside.Damaged, ArchiveFile.MaxBytes));
    }
}

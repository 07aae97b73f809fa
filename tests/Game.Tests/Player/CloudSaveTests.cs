/*
 * Runs uploads and downloads of a slot's save against a folder that stands in for cloud storage.
 * The constructor points the static UpLoadFiles.Storage at that folder and puts a save by 云 in
 * slot 0, so a test can tell from the leader's name whether the slot was touched. Transfer starts
 * the work on the stage and waits for both results, after which the tests look at the slot, the
 * bucket and the messages shown.
 */
using Cloudpeak.Engine.Scene;
using Cloudpeak.StandIns;
using Google.Protobuf;

namespace Cloudpeak.Tests.Player;

public sealed class CloudSaveTests : SlotTest
{
    const string Key = "account";

    readonly string cloudFolder = ConstantVal.GetFileInPersistentPath("cloud");

    public CloudSaveTests()
    {
        UpLoadFiles.Storage = new FolderCloudStorage(cloudFolder);
        Put(SlotFile, Fixture.Save("云"));
    }

    string Bucket => $"{cloudFolder}/{GameSettings.Current.CloudBucket}";

    [Fact]
    public void ASaveComesBackAfterItIsDeletedAndASecondPressIsDropped()
    {
        var heard = Fixture.Hear(TheEventType.SuccessUploadArchive, TheEventType.SuccessDownloadArchive);

        // Both presses fall in one posted action, so the second comes while the first is under
        // way; the single upload event heard at the end shows that it was dropped.
        Transfer(() =>
        {
            UpLoadFiles.OnUploadArchive(SlotFile, Key);
            UpLoadFiles.OnUploadArchive(SlotFile, Key);
        });
        game.Until("上传成功，请勿重复点击");
        Archives.DeleteArchive(0);
        Download();

        game.Until("下载成功，请勿重复点击");
        Assert.Equal("云", Archives.recentArchive?.PlayerPeople.Name);
        Assert.Equal([TheEventType.SuccessUploadArchive, TheEventType.SuccessDownloadArchive], heard);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut off")]
    [InlineData("outdated")]
    [InlineData("of another zone")]
    [InlineData("not what the game wrote")]
    public void ABadObjectLeavesTheSlotAlone(string fault)
    {
        // Each fault spoils one thing and leaves the rest sound: the slot number, the version, one
        // bit of the last byte, the length (60 bytes), or the object's presence.
        var save = Fixture.Save("坏", slot: fault == "of another zone" ? 1 : 0);
        save.VersionName = fault == "outdated" ? "2.0.0" : "3.0.0";
        byte[] bytes = ArchiveFile.Seal(save);
        if (fault == "not what the game wrote")
            bytes[^1] ^= 1;
        if (fault != "missing")
            disk.WriteAtomically($"{Bucket}/{Key}", bytes.AsSpan(..(fault == "cut off" ? 60 : ^0)));

        Download();

        game.Until("下载失败");
        Assert.Equal("云", LeaderIn(SlotFile));
    }

    [Fact]
    public void ADownloadThatFailsAtAnyStepLeavesAWholeSave()
    {
        Put($"{Bucket}/{Key}", Fixture.Save("新"));

        // Wherever the download breaks off, the slot must read as the old save or the new one,
        // never as a mixture or a gap.
        disk.FailEachStep(() => Put(SlotFile, Fixture.Save("旧")), Download, () => Assert.Matches("新|旧", LeaderIn(SlotFile)));

        Assert.Equal("新", LeaderIn(SlotFile));
    }

    [Theory]
    [InlineData("..")]
    [InlineData("../../New2Archives/archive_1/GameInfo")]
    [InlineData("/tmp/escaped")]
    public void NoKeyLeavesTheFolder(string key)
    {
        Transfer(() => UpLoadFiles.OnUploadArchive(SlotFile, key));

        // Whatever the key, the upload must end up as exactly one readable file inside the
        // bucket's folder.
        Assert.Equal("云", LeaderIn(Assert.Single(disk.ListFiles(Bucket))));
    }

    [Fact]
    public void ADownloadIntoAFreeSlotMakesTheFolderOfEachSlotItLooksAt()
    {
        Put($"{Bucket}/{Key}", Fixture.Save("新"));
        Ui.Open<DownloadArchivePanel>();
        game.Find<Engine.Widgets.TextField>("input").Text = Key;
        game.Tap("DownloadArchivePanel/btn");
        game.Until(() => UpLoadFiles.ret2.IsCompleted);

        bool[] folders = [.. Enumerable.Range(0, ArchiveManager.SlotCount).Select(slot => disk.DirectoryExists(ConstantVal.GetArchiveSaveFolder(slot)))];
        // Slot 0 is taken by the constructor's save and slot 1 is the first free one, so the
        // search stops there and slots 2 to 4 get no folder.
        Assert.Equal([true, true, false, false, false], folders);
        Assert.Equal("新", LeaderIn(ConstantVal.GetArchiveSavePath(1)));
    }

    void Download() => Transfer(() => UpLoadFiles.OnDownloadArchive(ConstantVal.GetArchiveSaveFolder(0), Key));

    void Transfer(Action start)
    {
        Stage.Post(start);
        // The posted action has to run before the wait; otherwise results left from an earlier
        // transfer would already be completed and end it at once.
        game.Step();
        game.Until(() => UpLoadFiles.ret1.IsCompleted && UpLoadFiles.ret2.IsCompleted);
    }
}

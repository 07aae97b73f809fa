namespace Cloudpeak.Tests.Player;

/// <summary>Saves as a window writes them: taken on the main thread and written on another, one after another.</summary>
public sealed class BackgroundSaveTests : SlotTest
{
    readonly HeldDisk held;

    public BackgroundSaveTests()
    {
        held = new HeldDisk(disk, SlotFile);
        Host.Services = Host.Services with { Files = held, WritesInBackground = true };
    }

    [Fact]
    public void SavesTakenWhileTheDiskIsSlowLandInOrderEachAsItWasTaken()
    {
        Fixture.Play(Fixture.Save("甲"));
        foreach (string leader in (string[])["乙", "丙", "丁"])
        {
            Live.Leader.name = leader;
            Assert.True(Archives.SaveArchive());
        }
        // What is played after a save is taken is not in it, in the records in memory or in the save itself.
        Live.Leader.name = "戊";
        Live.Save.TimeData.Month = 9;
        Assert.Equal(0, Archives.SavesWritten);

        held.Release();
        Archives.FinishWriting();
        game.Until(() => Archives.SavesWritten == 3);

        Assert.Equal(["乙", "丙", "丁"], held.Written);
        Assert.Equal(("丁", 3), (LeaderIn(SlotFile), Archives.NewestWritten));
        Assert.Equal(1, ArchiveFile.Parse(disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes)).TimeData.Month);
        Assert.DoesNotContain(disk.ListFiles(ConstantVal.GetArchiveSaveFolder(0)), file => file != SlotFile);
    }

    [Fact]
    public void TheRivalSectsAreWrittenAsTheyStoodWhenTheSaveWasTaken()
    {
        Fixture.Play(Fixture.Save("甲"));
        var rivals = Live.Save.AllOtherZongMenData ??= new();
        var sect = new SingleOtherZongMenData
        {
            ZongMenName = "乙宗",
            TheR = 1500,
            SimplePList = { new SimpleP { Name = "丙", OnlyId = 7, PortraitIndexList = { 1, 2 } } },
        };
        rivals.ZongMenList.Add([sect, new SingleOtherZongMenData { ZongMenName = "丁宗" }]);
        // The first save holds the disk, so the second is taken now and serialised only once it is released.
        Archives.SaveArchive();
        held.Reached.Wait();
        Assert.True(Archives.SaveArchive());
        byte[] taken = ArchiveFile.Seal(Live.Save);

        // As a season's knockouts and the next generation change them, while the save is still on its way to the disk.
        (sect.TheR, sect.CurStar, rivals.CurFieldName) = (1600, 3, "戊");
        sect.SimplePList.Add(new SimpleP { Name = "己" });
        rivals.ZongMenList.Add(new SingleOtherZongMenData { ZongMenName = "庚宗" });
        held.Release();
        Archives.FinishWriting();
        game.Until(() => Archives.SavesWritten == 2);

        Assert.Equal(taken, disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes));
        // The game's own sects keep their members through the copying, and the next save takes them as they are now.
        Assert.Equal(["丙", "己"], sect.SimplePList.Select(member => member.Name));
        Assert.Equal(3, rivals.ZongMenList.Count);
        Archives.SaveArchive();
        taken = ArchiveFile.Seal(Live.Save);
        sect.TheR = 1700;
        Archives.FinishWriting();
        Assert.Equal(taken, disk.ReadAllBytes(SlotFile, ArchiveFile.MaxBytes));
    }

    [Fact]
    public void ClosingWhileASaveIsWrittenWaitsForItAndWritesWhatWasPlayedSince()
    {
        Fixture.Play(Fixture.Save("甲"));
        Live.Leader.name = "乙";
        Archives.SaveArchive();
        held.Reached.Wait();

        // As the window closes: the game is saved, and the program ends once every save is on the disk.
        Live.Leader.name = "丙";
        Archives.SaveArchive();
        var closing = new Thread(Archives.FinishWriting);
        closing.Start();
        Assert.False(closing.Join(100));
        held.Release();
        closing.Join();

        Assert.Equal(["乙", "丙"], held.Written);
        Assert.Equal("丙", LeaderIn(SlotFile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSlotsAreReadOrDeletedOnlyOnceTheSavesTakenAreWritten(bool deleting)
    {
        // As the player goes back to the title, or deletes the game there, while its last save is still being written.
        Fixture.Play(Fixture.Save("甲"));
        Live.Leader.name = "乙";
        Archives.SaveArchive();
        held.Reached.Wait();
        var after = new Thread(() =>
        {
            if (deleting)
                Archives.DeleteArchive(0);
            else
                Archives.LoadAllArchive(offerRestores: false);
        });
        after.Start();
        Assert.False(after.Join(100));
        held.Release();
        after.Join();

        if (deleting)
            Assert.False(disk.FileExists(SlotFile));
        else
            Assert.Equal("乙", Archives.allArchiveList[0]?.PlayerPeople.Name);
    }

    [Fact]
    public void AWriteThatFailsInTheBackgroundIsSaidOnTheMainThreadAndTheNextOneTriesAgain()
    {
        Fixture.Play(Fixture.Save("甲"));
        held.Release();
        disk.Full = true;
        bool? first = null;
        Archives.SaveArchive(landed: written => first = written);
        Archives.FinishWriting();
        game.Until("保存失败");
        Assert.False(first);

        disk.Full = false;
        Live.Leader.name = "乙";
        Archives.SaveArchive();
        Archives.FinishWriting();
        game.Until(() => Archives.SavesWritten == 1);
        Assert.Equal(("乙", 2), (LeaderIn(SlotFile), Archives.NewestWritten));
    }

    /// <summary>A disk whose writes of one file wait until released, and which records whose save each was.</summary>
    sealed class HeldDisk(IFileSystem disk, string held) : IFileSystem
    {
        readonly ManualResetEventSlim released = new();

        public ManualResetEventSlim Reached { get; } = new();

        public List<string> Written { get; } = [];

        public void Release() => released.Set();

        public bool FileExists(string path) => disk.FileExists(path);

        public bool DirectoryExists(string path) => disk.DirectoryExists(path);

        public IReadOnlyList<string> ListFiles(string folder) => disk.ListFiles(folder);

        public Stream OpenRead(string path) => disk.OpenRead(path);

        public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = false)
        {
            // Only a save's draft is held, not the empty mark that a deletion leaves beside the slot.
            if (path.StartsWith(held, StringComparison.Ordinal) && path.EndsWith(FileSystemExtensions.DraftSuffix, StringComparison.Ordinal) &&
                bytes.Length > 0)
            {
                Reached.Set();
                released.Wait();
                lock (Written)
                    Written.Add(ArchiveFile.Parse(bytes.ToArray()).PlayerPeople.Name);
            }
            disk.WriteAllBytes(path, bytes, flushToDisk);
        }

        public void Move(string from, string to) => disk.Move(from, to);

        public void FlushFolder(string path) => disk.FlushFolder(path);

        public void CreateDirectory(string path) => disk.CreateDirectory(path);

        public void DeleteFile(string path) => disk.DeleteFile(path);

        public void DeleteDirectory(string path) => disk.DeleteDirectory(path);
    }
}

/*
 * Checks on a real disk how reading, locking and writing treat a path that is something other than
 * a plain file. Each test works in a temporary folder of its own, deleted with all it holds when
 * the test is disposed. Reading follows a link to a plain file, while locking refuses one and
 * writing puts a new file in its place.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Engine.Tests.Platform;

public sealed class PlainFileTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    string In(string name) => Path.Combine(folder.FullName, name);

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    [InlineData("a socket")]
    [InlineData("a device")]
    public void Whatever_is_not_a_plain_file_is_refused_at_once_and_said_what_it_is(string what)
    {
        // The kinds made below rest on mkfifo and /dev/zero, which Windows lacks, so there the
        // test passes without checking anything.
        if (OperatingSystem.IsWindows())
            return;
        string path = In("settings.json");
        // Made in each case but bound only in one; it stays open until the test ends.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        switch (what)
        {
            case "a named pipe":
                // The pipe must exist before the read is tried, hence the wait for the command to
                // end.
                using (var made = Process.Start("mkfifo", path))
                    made.WaitForExit();
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a socket":
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            default:
                // The device is reached through a link, and the refusal must name what the link
                // leads to. Reading it would never come to an end.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        var refusal = Assert.Throws<NotPlainFileException>(() => new DiskFileSystem().ReadAllBytes(path, FileSystemExtensions.SmallFileLimit));
        // A socket is the one kind here that the message does not name.
        Assert.Equal(what == "a socket" ? $"{path} is not a plain file" : $"{path} is {what}, not a plain file", refusal.Message);
        Assert.Throws<NotPlainFileException>(() => PlainFile.Lock(path));
        Assert.Throws<NotPlainFileException>(() => PlainFile.CheckIfAny(path));
    }

    [Fact]
    public void A_link_to_a_plain_file_is_read_but_never_locked_made_nor_written_through()
    {
        File.WriteAllText(In("elsewhere"), "text");
        File.CreateSymbolicLink(In("linked"), In("elsewhere"));
        File.CreateSymbolicLink(In("dangling"), In("never"));
        var disk = new DiskFileSystem();

        Assert.Equal("text"u8.ToArray(), disk.ReadAllBytes(In("linked"), FileSystemExtensions.SmallFileLimit));
        PlainFile.CheckIfAny(In("linked"));
        // Nothing at the path is no fault for this check: it returns without throwing.
        PlainFile.CheckIfAny(In("missing"));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Contains("is a link", Assert.Throws<NotPlainFileException>(() => PlainFile.Lock(In("linked"))).Message);
            Assert.Throws<NotPlainFileException>(() => PlainFile.Lock(In("dangling")));
            // Trying to lock through the dangling link must not have created its target.
            Assert.False(File.Exists(In("never")));
            // A link to itself can never be resolved, and is reported just as a dangling one is.
            File.CreateSymbolicLink(In("looped"), In("looped"));
            foreach (string nowhere in new[] { "dangling", "looped" })
            {
                var refusal = Assert.Throws<NotPlainFileException>(() => disk.ReadAllBytes(In(nowhere), FileSystemExtensions.SmallFileLimit));
                Assert.Equal($"{In(nowhere)} is a link that leads nowhere, not a plain file", refusal.Message);
                Assert.Throws<NotPlainFileException>(() => PlainFile.CheckIfAny(In(nowhere)));
            }

            // A missing file keeps its ordinary exception, so a caller can tell it from a link
            // that leads nowhere.
            Assert.Throws<FileNotFoundException>(() => disk.ReadAllBytes(In("missing"), FileSystemExtensions.SmallFileLimit));
        }

        // Writing replaces the link itself: the old target keeps its text, and the dangling link's
        // target is still not made.
        disk.WriteAllBytes(In("linked"), "new"u8);
        disk.WriteAllBytes(In("dangling"), "new"u8);
        Assert.Equal(("text", false), (File.ReadAllText(In("elsewhere")), File.Exists(In("never"))));
        Assert.Equal("new", File.ReadAllText(In("linked")));
    }

    [Fact]
    public void A_lock_is_made_when_missing_held_by_one_at_a_time_and_free_once_closed()
    {
        var first = PlainFile.Lock(In("lock"));
        Assert.NotNull(first);
        // A lock held elsewhere is answered with null, not with an exception.
        Assert.Null(PlainFile.Lock(In("lock")));

        first.Dispose();
        using var second = PlainFile.Lock(In("lock"));
        Assert.NotNull(second);
    }
}

/*
 * Checks that file reads and comparisons stay within a bound, and that outside text is made fit
 * for one log line. The file tests write real files into a temporary folder, which is deleted with
 * all it holds when the test is disposed of, and hand their paths to the disk file system. The
 * text tests need no files.
 */
using Cloudpeak.Engine.Platform;
using Cloudpeak.Logging;

namespace Cloudpeak.Engine.Tests.Platform;

public sealed class BoundedReadTests : IDisposable
{
    const int Limit = 1 << 20;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly DiskFileSystem disk = new();

    public void Dispose() => folder.Delete(recursive: true);

    string In(string name) => Path.Combine(folder.FullName, name);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100_000)]
    [InlineData(Limit)]
    public void A_file_within_its_bound_is_read_to_its_end(int length)
    {
        // The values vary from byte to byte, so that bytes lost or out of place show up, which a
        // file of zeros would hide.
        byte[] bytes = [.. Enumerable.Range(0, length).Select(at => (byte)(at * 7))];
        File.WriteAllBytes(In("file"), bytes);

        Assert.Equal(bytes, disk.ReadAllBytes(In("file"), Limit));
        Assert.True(disk.HoldsBytes(In("file"), bytes));
        // One byte more than the file holds must fail, even though all the file's own bytes match.
        Assert.False(disk.HoldsBytes(In("file"), [.. bytes, 0]));
    }

    [Fact]
    public void A_file_that_says_it_is_larger_than_its_bound_is_refused_before_it_is_read()
    {
        // Setting the length makes the file report its size without the test writing that much.
        using (var huge = File.Create(In("huge")))
            huge.SetLength(2_000_000_000);
        long before = GC.GetTotalAllocatedBytes(precise: true);

        var refusal = Assert.Throws<FileTooLargeException>(() => disk.ReadAllBytes(In("huge"), Limit));

        Assert.Equal($"{In("huge")} is larger than 1 MiB, more than any such file can hold", refusal.Message);
        // A buffer as large as the bound would already fail this, so the refusal has to come from
        // the reported length.
        Assert.True(GC.GetTotalAllocatedBytes(precise: true) - before < Limit);
    }

    [Fact]
    public void A_file_that_never_ends_is_refused_at_its_bound()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The system's files say they are empty; this one goes on for as far as the process could reach.
        File.CreateSymbolicLink(In("endless"), "/proc/self/pagemap");

        Assert.Throws<FileTooLargeException>(() => disk.ReadAllBytes(In("endless"), Limit));
        // Even compared with itself, an endless file gives false, not an exception or a read
        // without end.
        Assert.False(disk.SameBytes(In("endless"), In("endless")));
    }

    [Fact]
    public void Files_are_the_same_only_when_every_byte_is()
    {
        File.WriteAllBytes(In("one"), [1, 2, 3]);
        File.WriteAllBytes(In("same"), [1, 2, 3]);
        File.WriteAllBytes(In("other"), [1, 2, 4]);
        // It begins with all of the first file's bytes, so a comparison that stops at the shorter
        // end would fail.
        File.WriteAllBytes(In("longer"), [1, 2, 3, 4]);

        Assert.Equal([true, false, false], new[] { "same", "other", "longer" }.Select(name => disk.SameBytes(In("one"), In(name))));
    }

    /// <summary>
    /// A backslash is doubled, so that a written \n stays distinct from an escaped line break. The
    /// last case is a character that reverses the direction of the text shown after it.
    /// </summary>
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("two\nlines\r\n", @"two\nlines\r\n")]
    [InlineData("\u001b[31mred\u0007", @"\u001b[31mred\u0007")]
    [InlineData("back\\slash\ttab", @"back\\slash\ttab")]
    [InlineData("turned \u202eround", @"turned \u202eround")]
    public void Outside_text_is_one_line_in_the_log(string text, string line) => Assert.Equal(line, LogText.Escape(text));

    [Fact]
    public void Outside_text_is_quoted_cut_short_with_its_length()
    {
        // The emoji takes two chars, the 200th and 201st, so a cut at 200 would split it; it is
        // dropped whole. The length counts chars: 199 + 2 + 199,800 = 200,001.
        string quoted = LogText.Quote(new string('a', 199) + "😀" + new string('\n', 199_800));

        Assert.Equal(new string('a', 199) + "… (200001 characters)", quoted);
        Assert.Equal("short", LogText.Quote("short"));
        // Half a pair alone is escaped, while a whole pair stays as it is.
        Assert.Equal(@"half \ud800 pair 😀", LogText.Quote("half " + (char)0xD800 + " pair 😀"));
    }
}

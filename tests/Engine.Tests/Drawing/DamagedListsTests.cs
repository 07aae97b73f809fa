/*
 * Writes a small packaged art folder to a temporary directory, with one picture, Kit/ring, and one
 * list file beside its folder, and opens it with SpriteFolder. Damaged text must either be refused
 * with a message that names the list, in the second test with the line too, or leave a band within
 * 0 to 1. A sound list must come back with the numbers as written. Each test deletes its directory
 * in a finally block, whether it passes or fails.
 */
namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>A packaged list of bands that was damaged on its way: the folder still opens, or says which list is at fault.</summary>
public class DamagedListsTests
{
    /// <summary>
    /// The cases are a missing number, a word, decimal commas, a repeated entry, a band turned
    /// inside out, NaN and numbers out of range. Either outcome passes, a fault or a sane band, so
    /// the test does not fix which case is refused.
    /// </summary>
    [Theory]
    [InlineData("Kit/ring 0.7\n")]
    [InlineData("Kit/ring abc 0.9\n")]
    [InlineData("Kit/ring 0,7 0,9\n")]
    [InlineData("Kit/ring 0.7 0.9\nKit/ring 0.7 0.9\n")]
    [InlineData("Kit/ring 0.9 0.7\n")]
    [InlineData("Kit/ring NaN 0.9\n")]
    [InlineData("Kit/ring -1 5\n")]
    public void A_damaged_bands_list_gives_a_sane_band_or_a_fault_that_names_it(string list)
    {
        var packaged = Directory.CreateTempSubdirectory();
        string art = packaged.CreateSubdirectory("res/Art/Kit").FullName;
        File.WriteAllBytes(Path.Join(art, "ring.skp"), TestArt.Picture().Serialize().ToArray());
        // The list goes one level up, into res/Art, and names its sprites by their path from
        // there, as Kit/ring.
        File.WriteAllText(Path.Join(art, "../" + Sprite.BandsFile), list);
        try
        {
            (float Inner, float Outer)? band;
            try
            {
                // Opening the folder and loading the sprite are both inside the try, so the fault
                // may come from either.
                band = new SpriteFolder(packaged.FullName).Load("Kit/ring")?.Band;
            }
            catch (Exception fault)
            {
                Assert.True(fault.Message.Contains(Sprite.BandsFile), $"{fault.GetType().Name}: {fault.Message}");
                // Leaves the test as passed; the outer finally still deletes the directory.
                return;
            }

            // No band at all is accepted. NaN fails these comparisons, since any comparison with
            // it is false, and so would -1 and 5.
            Assert.True(band is null || band is ({ } inner, { } outer) && 0 <= inner && inner <= outer && outer <= 1,
                $"Band {band}");
        }
        finally
        {
            packaged.Delete(recursive: true);
        }
    }

    /// <summary>A list damaged otherwise: refused at the line that shows it, and one whole read as written.</summary>
    [Theory]
    [InlineData(Sprite.BordersFile, "Kit/ring 1 2 3 4\nKit/ring 1 2 3\n", 2)]
    [InlineData(Sprite.BordersFile, "Kit/ring 1 2 3 4\r\n\r\nKit/ring 1 2 3 4\r\n", 3)]
    [InlineData(Sprite.MarksFile, "Kit/ring tip 0 0 1,5 1\n", 1)]
    [InlineData(Sprite.OutlinesFile, "Kit/ring 1 0 0 1 1 2 0\nKit/ring 1 0 0 1 1 2\n", 2)]
    [InlineData(Sprite.OutlinesFile, "Kit/ring\n", 1)]
    [InlineData(Sprite.BandsFile, "Kit/ring 0.7 0.9\nKit/face 0.5 Infinity\n", 2)]
    public void A_damaged_list_is_refused_at_its_line(string list, string text, int line)
    {
        var packaged = Packaged(list, text);
        try
        {
            // The constructor alone must throw, before any sprite is asked for. Lines count from 1
            // and blank ones count too, so the entry repeated after an empty line is reported at
            // 3. Kit/face is refused although the folder has no such picture.
            var fault = Assert.Throws<InvalidDataException>(() => new SpriteFolder(packaged.FullName));
            Assert.Contains($"{list}({line})", fault.Message);
        }
        finally
        {
            packaged.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_whole_bands_list_is_read_as_written()
    {
        var packaged = Packaged(Sprite.BandsFile, "Kit/ring 0.8272727 0.9909091\r\n");
        try
        {
            // Compared without tolerance, so the numbers must parse to the very same floats, and
            // the carriage return at the line's end must not spoil the second.
            Assert.Equal((0.8272727f, 0.9909091f), new SpriteFolder(packaged.FullName).Load("Kit/ring")?.Band);
        }
        finally
        {
            packaged.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Lays out res/Art/Kit/ring.skp and the given list in res/Art. The caller owns the directory
    /// and must delete it.
    /// </summary>
    static DirectoryInfo Packaged(string list, string text)
    {
        var packaged = Directory.CreateTempSubdirectory();
        string art = packaged.CreateSubdirectory("res/Art/Kit").FullName;
        File.WriteAllBytes(Path.Join(art, "ring.skp"), TestArt.Picture().Serialize().ToArray());
        File.WriteAllText(Path.Join(art, "../" + list), text);
        return packaged;
    }
}

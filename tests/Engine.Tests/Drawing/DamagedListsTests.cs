namespace Cloudpeak.Engine.Tests.Drawing;

/// <summary>A packaged list of bands that was damaged on its way: the folder still opens, or says which list is at fault.</summary>
public class DamagedListsTests
{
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
        File.WriteAllText(Path.Join(art, "../" + Sprite.BandsFile), list);
        try
        {
            (float Inner, float Outer)? band;
            try
            {
                band = new SpriteFolder(packaged.FullName).Load("Kit/ring")?.Band;
            }
            catch (Exception fault)
            {
                Assert.True(fault.Message.Contains(Sprite.BandsFile), $"{fault.GetType().Name}: {fault.Message}");
                return;
            }

            Assert.True(band is null || band is ({ } inner, { } outer) && 0 <= inner && inner <= outer && outer <= 1,
                $"Band {band}");
        }
        finally
        {
            packaged.Delete(recursive: true);
        }
    }
}

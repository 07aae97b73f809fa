/*
 * Checks the ink width a sprite reports within a box, both when measured on the first call and
 * when a host that measures ahead gets the whole box until the result is ready.
 */
namespace Cloudpeak.Engine.Tests.Drawing;

public class SpriteInkTests
{
    static readonly Rect Box = new(0, 0, 100, 100);

    [Fact]
    public void AGameWithoutAWindowMeasuresTheInkAtOnce()
    {
        var narrow = new Sprite("narrow", TestArt.Narrow());

        // The left 40 pixels, and one more for the softened edge.
        Assert.Equal(41, narrow.InkWithin(Box).Width, 3);
    }

    [Fact]
    public async Task AWindowMeasuresTheInkAheadAndMeanwhileTakesTheWholeBox()
    {
        var host = Host.Services;
        Host.Services = host with { MeasuresAhead = true };
        try
        {
            var narrow = new Sprite("narrow", TestArt.Narrow());
            Assert.Equal(100, narrow.InkWithin(Box).Width, 3);

            var waited = System.Diagnostics.Stopwatch.StartNew();
            // Stops just above 41 to allow for rounding; after thirty seconds the assertion below
            // fails rather than the test hanging.
            while (narrow.InkWithin(Box).Width > 41.001f && waited.Elapsed < TimeSpan.FromSeconds(30))
                await Task.Delay(10);
            Assert.Equal(41, narrow.InkWithin(Box).Width, 3);
            Assert.Equal(100, narrow.InkWithin(Box).Height, 3);
        }
        finally
        {
            Host.Services = host;
        }
    }
}

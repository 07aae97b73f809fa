/*
 * Checks how sprites are found, loaded and let go, and how images, masks, outlines, fills and
 * painted surfaces come out as pixels. The constructor lays a white box over the whole screen, so
 * a point that nothing covers reads as white. Most tests then show a node and read single points
 * with ColorAt, in units from the centre of the screen with y upwards. The tests of loading work
 * on temporary folders instead, and what they change in Host.Services is put back afterwards.
 */
using System.Runtime.CompilerServices;

namespace Cloudpeak.Engine.Tests.Drawing;

public class ImageTests : StageTest
{
    const string Red = "#FF0000", Blue = "#0000FF", White = "#FFFFFF";

    public ImageTests() => Show(new Box(Role.None, Color.White).Fill());

    /// <summary>
    /// Points the host at a temporary folder with one sound picture and one broken, and checks what
    /// Sprite says of each.
    /// </summary>
    [Fact]
    public void SpritesAreLoadedListedAndMissed()
    {
        var (before, packaged) = (Host.Services, Directory.CreateTempSubdirectory());
        string art = packaged.CreateSubdirectory("res/Art/Item").FullName;
        File.WriteAllBytes(Path.Join(art, "frame.skp"), TestArt.Picture().Serialize().ToArray());
        File.WriteAllText(Path.Join(art, "broken.skp"), "not a picture");
        File.WriteAllText(Path.Join(art, "../slices.txt"), "Item/frame 1 2 3 4.5\n");
        Host.Services = before with { PackagedFolder = packaged.FullName };
        try
        {
            Assert.Equal(new Insets(1, 2, 3, 4.5f), Sprite.Load("Item/frame")?.Borders);
            // The broken file is listed too: listing goes by the files present, not by whether
            // they can be read.
            Assert.Equal(["Item/broken", "Item/frame"], Sprite.List("Item/"));
            // Refused although the path would lead back to a file that exists.
            Assert.False(Sprite.Exists("Item/../Item/frame"));
            Assert.All(["", "Item/broken", "Item/none"], path => Assert.Null(Sprite.Load(path)));
            // The empty path gives null but is not noted as missed.
            Assert.Equal(["Item/broken", "Item/none"], Sprite.MissedPaths);
        }
        finally
        {
            Host.Services = before;
            packaged.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A folder keeps the sprites asked for lately, and beyond those only what someone still holds.
    /// Ten more files than RecentlyAsked are loaded, so the early ones drop out of the recent set;
    /// Reads then shows whether a sprite came from memory or from disk.
    /// </summary>
    [Fact]
    public void ASpriteThatNothingHoldsIsLetGoAndReadAgainAsItWas()
    {
        var packaged = Directory.CreateTempSubdirectory();
        string art = packaged.CreateSubdirectory("res/Art/Item").FullName;
        byte[] picture = TestArt.Picture().Serialize().ToArray();
        int count = SpriteFolder.RecentlyAsked + 10;
        for (int i = 0; i < count; i++)
            File.WriteAllBytes(Path.Join(art, $"{i}.skp"), picture);
        try
        {
            var folder = new SpriteFolder(packaged.FullName);
            var held = folder.Load("Item/0");
            byte[] first = LoadWithoutHolding(folder, "Item/1");
            for (int i = 2; i < count; i++)
                LoadWithoutHolding(folder, $"Item/{i}");
            GC.Collect();
            GC.WaitForPendingFinalizers();

            // At most the recent ones remain, and Item/0, which `held` keeps alive.
            Assert.InRange(folder.Loaded, 2, SpriteFolder.RecentlyAsked + 1);
            Assert.Same(held, folder.Load("Item/0"));
            Assert.Equal(count, folder.Reads);
            // Item/1 was let go, so it is read once more and must give the same pixels. Asked
            // again straight after, it is recent and costs no read.
            Assert.Equal(first, LoadWithoutHolding(folder, "Item/1"));
            Assert.Equal(count + 1, folder.Reads);
            Assert.Equal(first, LoadWithoutHolding(folder, "Item/1"));
            Assert.Equal(count + 1, folder.Reads);
        }
        finally
        {
            packaged.Delete(recursive: true);
        }

        // Not inlined, so that no reference to the sprite lingers in the test's own stack frame
        // and keeps it from being collected. Only a copy of the pixels leaves the method.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static byte[] LoadWithoutHolding(SpriteFolder folder, string path)
        {
            using var raster = folder.Load(path)!.Art.Rasterise(new RasterSize(8, 8, 1));
            using var bitmap = SkiaSharp.SKBitmap.FromImage(raster.Image);
            return bitmap.Bytes;
        }
    }

    /// <summary>
    /// The art is red with a blue corner at its top left, so the corner shows both which way is up
    /// and whether the image is mirrored.
    /// </summary>
    [Fact]
    public void AnImageIsUprightAndMirrorsAboutItsPivot()
    {
        var image = Show(TestArt.Square().Width(200));
        Assert.Equal((Blue, Red), (ColorAt(-90, 90), ColorAt(90, 90)));

        image.Mirrored = true;
        Assert.Equal((Red, Blue), (ColorAt(-90, 90), ColorAt(90, 90)));
    }

    /// <summary>
    /// With its pivot at the top left, the image runs right and down from the centre of the screen.
    /// At a height of 600 the borders keep their 20 units; at 20, two of them would need 40, so
    /// they shrink to 10. The samples lie 3 units inside the corner, at (17, -17) or (7, -7), and
    /// 12 past it along the top edge.
    /// </summary>
    [Theory]
    [InlineData(600, 20)]
    [InlineData(20, 10)]
    public void SlicedBordersKeepTheirSizeUnlessTheyWouldNotFit(float height, float corner)
    {
        Show(TestArt.Square(new Insets(20)).Size(600, height).Pivot(Anchor.TopLeft));

        Assert.Equal((Blue, Red), (ColorAt(corner - 3, 3 - corner), ColorAt(corner + 12, -3)));
    }

    /// <summary>
    /// The marks stand for the quarters at bottom left, top left, top right and bottom right. A
    /// ring at 0.75 lacks only the top left, so it starts at the top and runs clockwise. An amount
    /// of 7 fills it all, and NaN shows nothing.
    /// </summary>
    [Theory]
    [InlineData(FillMode.LeftToRight, 0.5f, "##..")]
    [InlineData(FillMode.RightToLeft, 0.5f, "..##")]
    [InlineData(FillMode.BottomToTop, 0.5f, "#..#")]
    [InlineData(FillMode.TopToBottom, 0.5f, ".##.")]
    [InlineData(FillMode.Ring, 0.75f, "#.##")]
    [InlineData(FillMode.Ring, 7, "####")]
    [InlineData(FillMode.LeftToRight, float.NaN, "....")]
    public void AFillShowsItsQuarters(FillMode mode, float amount, string clockwiseFromBottomLeft)
    {
        Show(TestArt.Square().With(image => (image.FillMode, image.FillAmount) = (mode, amount)));

        string[] quarters = [ColorAt(-20, -20), ColorAt(-20, 20), ColorAt(20, 20), ColorAt(20, -20)];
        Assert.Equal(clockwiseFromBottomLeft, string.Concat(quarters.Select(color => color == Red ? '#' : '.')));
    }

    [Fact]
    public void AlphaAndGreyAreInheritedButATintIsNot()
    {
        var parent = Show(new Image().Tint(Color.Black).Holding(TestArt.Square()));
        Assert.Equal(Red, ColorAt(0, 0));

        parent.Grey = true;
        // 4C is 76, the 0.299 share that red has in the usual luma, of 255.
        Assert.Equal("#4C4C4C", ColorAt(0, 0));

        (parent.Grey, parent.Alpha) = (false, 0.2f);
        // At 0.2 over white, green and blue keep 0.8 of 255, which is 204 or CC; CB allows for
        // rounding.
        Assert.Matches("#FF(CB|CC){2}", ColorAt(0, 0));
    }

    /// <summary>
    /// A look that stays the same for a second frame gets pixels of its own, seen as growth of
    /// RasterCache.Bytes, and must not change its colour by it. One that differs at each reading
    /// must leave the cache as it was.
    /// </summary>
    [Fact]
    public void AHeldTintIsAppliedOnceAndLooksAsBeforeButOneThatFadesIsNot()
    {
        var image = Show(TestArt.Square().Tint(Color.FromBytes(128, 200, 255)));
        image.Grey = true;
        string live = ColorAt(0, 0);
        long before = RasterCache.Bytes;

        Assert.Equal(live, ColorAt(0, 0));
        Assert.True(RasterCache.Bytes > before);

        image.Grey = false;
        before = RasterCache.Bytes;
        for (int step = 0; step < 5; step++)
        {
            image.Color = Color.FromBytes(128, (byte)(200 - step * 40), 255);
            // The sprite is red here, so the tint's falling green, from 200 to 40, leaves the
            // result at (128, 0, 0) throughout.
            Assert.Equal(Color.FromBytes(128, 0, 0).ToString(), ColorAt(0, 0));
        }
        Assert.Equal(before, RasterCache.Bytes);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMaskOrARoundClipCutsTheCornersOff(bool mask)
    {
        // The child reaches 200 units each way, so its parent does the cutting, to a circle of
        // radius 100: (0, 90) is inside, while (90, 90) lies about 127 from the centre.
        Show(new Node { Mask = mask ? TestArt.Disc() : null }.Size(200).Clip(100).Holding(TestArt.Square().Size(400)));

        Assert.Equal((Red, White, White), (ColorAt(0, 90), ColorAt(90, 90), ColorAt(0, 110)));
    }

    [Fact]
    public void AnOutlineSurroundsTheShapeAndDissolvingEatsIt()
    {
        var image = Show(TestArt.Square());
        image.Outline = new Halo(Color.Green, 12);
        // The square ends at 50 and its outline at 62, so the samples fall inside, on the outline
        // and beyond it.
        Assert.Equal((Red, "#00FF00", White), (ColorAt(45, 0), ColorAt(56, 0), ColorAt(66, 0)));

        image.Dissolve = 0.5f;
        // Samples from -48 to 44, within the square, so any white among them is a hole that the
        // dissolving made.
        var across = Enumerable.Range(-12, 24).Select(i => ColorAt(i * 4, 0)).ToList();
        Assert.Contains(Red, across);
        Assert.Contains(White, across);
    }

    [Fact]
    public void ASurfaceKeepsWhatIsPaintedOnIt()
    {
        // A surface of 100 units shown at 400 is magnified four times: what is painted at (25, 25)
        // appears at (100, 100). The second painting must leave the first standing.
        var surface = Show(new PaintSurface(100, 100).Size(400));
        surface.Paint(painter => painter.FillDisc(new(25, 25), 10, Color.Red));
        Assert.Equal(Red, ColorAt(100, 100));

        surface.Paint(painter => painter.DrawLine(new(-40, -25), new(40, -25), Color.Blue, 6));
        Assert.Equal((Red, Blue, White), (ColorAt(100, 100), ColorAt(0, -100), ColorAt(0, 0)));
        Assert.Equal(Color.Red, surface.ColorAt(new(25, 25)));
    }

    [Fact]
    public void AStampLaysItsBrushInAColourAndAClearOneWipes()
    {
        var (surface, brush) = (new PaintSurface(100, 100), new PaintSurface(10, 10));
        brush.Paint(painter => painter.FillRect(new Rect(-5, -5, 10, 10), Color.White));
        surface.Paint(painter => painter.FillRect(new Rect(-50, -50, 100, 100), Color.Blue));

        // The stamp covers 10 units around (20, 10), so (20, -10) stays blue. The brush is white,
        // and the red comes from the colour given.
        surface.Stamp(brush, new(20, 10), new(10, 10), Color.Red);
        Assert.Equal((Color.Red, Color.Blue), (surface.ColorAt(new(20, 10)), surface.ColorAt(new(20, -10))));

        // A clear colour removes what lies under the brush instead of leaving the blue as it was.
        surface.Stamp(brush, new(20, -10), new(10, 10), Color.Clear);
        Assert.Equal((Color.Red, Color.Clear), (surface.ColorAt(new(20, 10)), surface.ColorAt(new(20, -10))));
    }

    [Fact]
    public void AFlashFadesAndRemovesItself()
    {
        ScreenFlash.Play(Color.Red, 0.2f);
        // A point far from the centre, to show that the flash covers more than the middle.
        Assert.Equal(Red, ColorAt(500, 900));

        Run(0.2f);
        // The one child left is the white box from the constructor.
        Assert.Single(Stage.Root.Children);
    }
}

using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Entry;
using Cloudpeak.Look;
using Cloudpeak.Tasks;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// A banner, the news of the moment, passes over the notices, which come unasked and yield to it: they keep off its band at
/// its largest and off what its panel says the player looks at, as off controls, and the banner weighs its heights as if no
/// notice showed.
/// </summary>
public sealed class NoticesYieldToBannersTests : GameTest
{
    [Fact]
    public void TheNoticesKeepOffTheBannerWhichPassesOverThem()
    {
        game.EnterNewGame();
        var building = Stage.Root.Add(new Box(Role.Picture, Palette.Night).Size(300, 200));
        building.WorldPosition = new Vector2(0, 300);
        ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 300);
        game.Wait(0.5f);
        var notices = game.Find<TongZhiPanel>();
        var words = game.Find<SingleTongZhiView>().FindAll<Label>().First(label => label.ShowsText).WorldBounds;

        Ui.Open<AccomplishTaskPanel>(building);
        game.Step();
        var banner = game.Find<AccomplishTaskPanel>();
        var band = Assert.Single(BannerStand.Bands([]));
        var bandsEnd = new Rect(band.Left + 4, band.Center.Y - 4, 8, 8);
        var plain = Stage.Root.Add(new Node());

        Assert.Equal(Spoil.Text, Clearance.AllBut(banner).Of(words).Worst);
        Assert.NotEqual(Spoil.Text, Clearance.UnderBanner(banner).Of(words).Worst);

        Assert.Equal(Spoil.Control, Clearance.AllBut(notices).Of(bandsEnd).Worst);
        Assert.Contains(building.WorldBounds, Guides.Footprints([notices]));
        Assert.DoesNotContain(building.WorldBounds, Guides.Footprints([plain]));
        Assert.True(Clearance.AllBut(plain).Of(bandsEnd).Worst < Spoil.Control, "What is not unasked need not keep off the band.");
        Assert.Empty(BannerStand.Bands([banner]));

        game.Wait(3);
        Assert.Empty(BannerStand.Bands([]));
        Assert.True(Clearance.AllBut(notices).Of(bandsEnd).Worst < Spoil.Control, "A banner gone is kept off no longer.");
    }

    /// <summary>
    /// What the notices keep off as off a control weighs at least as what lying there spoils: a box over the banner's words
    /// covers all that it lies on of the band as text, while one on the band's end, over no words, lies on it as on a control.
    /// </summary>
    [Fact]
    public void OverTheBannersWordsTheNoticesCountTheBandTheyCoverAsText()
    {
        game.EnterNewGame();
        ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 300);
        Ui.Open<AccomplishTaskPanel>();
        game.Step();
        var notices = game.Find<TongZhiPanel>();
        var words = game.Find<AccomplishTaskPanel>().FindAll<Label>().Single(label => label.ShowsText).WorldBounds;
        var band = Assert.Single(BannerStand.Bands([]));
        var overWords = new Rect(words.Center.X - 60, words.Center.Y - 20, 120, 40);
        var bandsEnd = new Rect(band.Left + 4, band.Center.Y - 20, 120, 40);

        var clearance = Clearance.AllBut(notices);
        var harm = clearance.Of(overWords);
        Assert.Equal(Spoil.Text, harm.Worst);
        Assert.True(harm.Covered > overWords.Width * overWords.Height, $"Over the words the band counts as text: {harm}.");
        Assert.Equal(Spoil.Control, clearance.Of(bandsEnd).Worst);
    }

    /// <summary>
    /// What comes unasked and lies on a banner's band is drawn under the banner while it shows, for the banner passes over it;
    /// once it lies off the band it is drawn over the banner again, as its layer orders, so that the rays hide none of it.
    /// </summary>
    [Fact]
    public void ABannerIsDrawnOverWhatComesUnaskedWhileThatLiesOnItsBand()
    {
        game.EnterNewGame();
        Ui.Open<AccomplishTaskPanel>();
        game.Step();
        var banner = game.Find<AccomplishTaskPanel>();
        var band = Assert.Single(BannerStand.Bands([]));
        var unasked = banner.Parent!.Add(new Box(Role.Picture, Palette.Night).Size(200, 60));
        unasked.Traits |= Trait.ComesUnasked;
        unasked.WorldPosition = band.Center;
        Assert.True(unasked.SiblingIndex > banner.SiblingIndex, "What came last is drawn last.");

        game.Wait(0.25f);
        Assert.True(banner.SiblingIndex > unasked.SiblingIndex, "The banner passes over what lies on its band.");

        unasked.WorldPosition = new Vector2(band.Center.X, band.Bottom - 300);
        game.Wait(0.25f);
        Assert.True(unasked.SiblingIndex > banner.SiblingIndex, "Off the band it is drawn over the banner again.");
        Assert.Single(BannerStand.Bands([]));
    }

    /// <summary>
    /// A banner with no room: the screen is full of names but for a strip along its top, where the banner and the notices
    /// both must go. The banner comes first; the notices stand elsewhere or show fewer of their lines, and none of them lies
    /// over the banner's words while it shows, whichever of the two came first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoNoticeLiesOverTheWordsOfABannerWithNoRoom(bool noticesFirst)
    {
        game.EnterNewGame();
        for (float y = -915; y < 500; y += 70)
            Stage.Root.Add(new Label("云海之上有客来访云海之上有客来访").Size(1040, 50).At(0, y));
        game.Step();
        if (noticesFirst)
        {
            AddNotices(6);
            game.Wait(0.5f);
        }
        Ui.Open<AccomplishTaskPanel>();
        game.Step();
        if (!noticesFirst)
            AddNotices(6);

        for (int frame = 0; game.FindAll<AccomplishTaskPanel>() is [var banner] && frame < 60; frame++)
        {
            game.Step();
            var words = banner.FindAll<Label>().Single(label => label.ShowsText).WorldBounds;
            var column = game.Find<TongZhiPanel>().Children.First().WorldBounds;
            var over = game.FindAll<SingleTongZhiView>().Select(notice => notice.WorldBounds.Intersect(column))
                .Where(notice => notice.Width > 0 && notice.Height > 0 && notice.Overlaps(words)).ToList();
            Assert.True(over.Count == 0, $"At frame {frame} notices at {string.Join(", ", over)} lie over the banner's words at {words}.");
        }
    }

    static void AddNotices(int count)
    {
        for (int i = 0; i < count; i++)
            PanelManager.Instance.AddTongZhi(TongZhiType.Common, $"第{i + 1}条消息：灵气团在山下出现了");
    }
}

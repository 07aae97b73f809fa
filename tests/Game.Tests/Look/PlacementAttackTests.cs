using System.Numerics;
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Entry;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// What comes and goes over the screen under abuse: floods, every frame for long, while windows open and close, in chains of
/// toasts making way. Nothing faults, leaves the screen, lies on another toast or flickers between two places.
/// </summary>
public sealed class PlacementAttackTests : GameTest
{
    /// <summary>Where each toast stands, frame by frame, to catch one that goes back and forth.</summary>
    sealed class Watch
    {
        readonly Dictionary<FloatWindowPanel, List<Rect>> places = [];
        long layout = -1;

        public void Look(Driver game)
        {
            var shown = game.FindAll<FloatWindowPanel>();
            // A newer toast may move the older ones, and a screen laid out anew may move any: what they did before counts no more.
            if (shown.Any(toast => !places.ContainsKey(toast)) || layout != Stage.LayoutVersion)
                places.Clear();
            layout = Stage.LayoutVersion;
            foreach (var toast in shown)
            {
                var band = toast.Standing;
                Assert.True(Placement.Holds(Stage.Bounds, band, Placement.Blur), $"{band} passes off the screen.");
                Assert.True(Placement.Toasts.Free(band, Placement.Shown(Role.Notice, besides: toast)), $"{band} ({toast.Find<Label>("txt_content")!.Text}) lies on another toast: {string.Join("; ", shown.Where(o => o != toast).Select(o => $"{o.Standing} {o.Find<Label>("txt_content")!.Text}"))} at frame {Stage.FrameCount}, panels {string.Join(",", Placement.StandingOver(Role.Notice).Select(o => o.Standing))}");
                if (!places.TryGetValue(toast, out var seen))
                    places[toast] = seen = [];
                if (seen.Count == 0 || seen[^1] != band)
                    seen.Add(band);
            }
            foreach (var gone in places.Keys.Where(toast => !shown.Contains(toast)).ToList())
                places.Remove(gone);
            NoFlicker();
        }

        /// <summary>No toast comes back to a place that it left, A then B then A, while no newer one comes and the screen beneath stands as it was.</summary>
        public void NoFlicker()
        {
            foreach (var (_, seen) in places)
                for (int i = 2; i < seen.Count; i++)
                    Assert.False(seen[i] == seen[i - 2], $"A toast went back and forth: {string.Join(" → ", seen)}");
        }
    }

    [Fact]
    public void ThreeHundredToastsInAFrameOfEveryLengthLeaveTheNewestApartOnTheScreen()
    {
        game.EnterNewGame();
        game.Wait(1);
        string[] lengths = ["", "满", new string('长', 200), new string('W', 200)];
        for (int i = 0; i < 300; i++)
            Ui.Toast(lengths[i % lengths.Length] + (i % 7 == 0 ? "" : i.ToString()));
        var watch = new Watch();
        for (int frame = 0; frame < 30; frame++)
        {
            game.Step();
            watch.Look(game);
        }
        var shown = game.FindAll<FloatWindowPanel>();
        Assert.InRange(shown.Count, 1, 8);
        watch.NoFlicker();
    }

    /// <summary>A toast and a notice every frame, at each speed of the calendar in turn: all drain once they stop.</summary>
    [Fact]
    public void AToastAndANoticeEveryFrameStayApartOnTheScreenAndDrain()
    {
        game.EnterNewGame();
        game.Wait(1);
        var watch = new Watch();
        for (int frame = 0; frame < 300; frame++)
        {
            Game.Instance.gameSpeedAdd = frame / 60 % 2 == 1;
            Ui.Toast(frame % 3 == 0 ? "灵石不够" : new string('长', frame % 50));
            ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 1 + frame);
            game.Step();
            watch.Look(game);
        }
        game.Wait(3);
        Assert.Empty(game.FindAll<FloatWindowPanel>());
    }

    [Fact]
    public void ToastsWhileAPopUpOpensAndClosesStayApartWithoutFlicker()
    {
        game.EnterNewGame();
        game.Wait(1);
        var watch = new Watch();
        for (int frame = 0; frame < 600; frame++)
        {
            if (frame % 6 == 0)
                Ui.Toast(frame % 12 == 0 ? "灵石不够" : "当前正在界域裂隙，请掌门回到宗门后再强化吧");
            if (frame % 20 == 0)
                Ui.Confirm("确定要离开吗？", () => { }, () => { });
            if (frame % 20 == 10)
                game.CloseWindows();
            game.Step();
            watch.Look(game);
        }
        watch.NoFlicker();
    }

    /// <summary>
    /// Every place taken, then toasts closed out of order while newer ones make way: what stands keeps apart, and a newer toast
    /// is never the one sent away.
    /// </summary>
    [Fact]
    public void AChainOfToastsMakingWayWhileOthersCloseKeepsTheNewest()
    {
        game.EnterNewGame();
        game.Wait(1);
        var watch = new Watch();
        for (int wave = 0; wave < 6; wave++)
        {
            for (int i = 0; i < 8; i++)
                Ui.Toast($"第{wave}波第{i}条" + new string('长', (i * 13) % 40));
            game.Step();
            watch.Look(game);
            var shown = game.FindAll<FloatWindowPanel>();
            Assert.Contains(shown, toast => toast.Find<Label>("txt_content")!.Text.StartsWith($"第{wave}波第7条"));
            // The newest goes first; then one in the middle.
            shown[^1].Close();
            game.Step();
            watch.Look(game);
            if (game.FindAll<FloatWindowPanel>() is { Count: > 2 } left)
                left[left.Count / 2].Close();
            Ui.Toast("又一条");
            game.Step();
            watch.Look(game);
            Assert.Contains(game.FindAll<FloatWindowPanel>(), toast => toast.Find<Label>("txt_content")!.Text == "又一条");
        }
        watch.NoFlicker();
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    [InlineData(1, -1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void ATipAtTheScreensEdgeStaysWhollyOnIt(int across, int up)
    {
        game.EnterNewGame();
        game.Wait(1);
        var point = new Vector2(across * (Stage.Width / 2 - 2), up * (Stage.Height / 2 - 2));
        Ui.Open<TipsPanel>("灵田每三天收一次灵石，不用你守着。" + new string('长', 80), point);
        game.Wait(0.5f);
        var tip = game.Find<TipsPanel>().trans_content.WorldBounds;
        Assert.True(Placement.Holds(Stage.Bounds, tip, Placement.Blur), $"{tip} passes off the screen.");
        game.CloseWindows();
        Ui.Open<NoTransparentTipsPanel>(new string('长', 200), point);
        game.Wait(0.5f);
        var plain = game.Find<NoTransparentTipsPanel>().trans_content.WorldBounds;
        Assert.True(Placement.Holds(Stage.Bounds, plain, Placement.Blur), $"{plain} passes off the screen.");
    }

    /// <summary>
    /// A column of notices that stands lower than its floor over the main screen's bar, as one placed while the bar hid,
    /// leaves for a place above the floor as soon as it looks again, at any foot under the floor.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(0.95f)]
    public void A_column_of_notices_that_stands_below_its_floor_leaves_it(float share)
    {
        game.EnterNewGame();
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, "云海");
        game.Step();
        var panel = game.Find<TongZhiPanel>();
        var screen = Stage.Bounds;
        float floor = Placement.Floor(screen);
        Assert.True(floor > Metrics.SmallGap, "No bar lies along the screen's foot.");
        var below = new Placement.Notices.Column(new(Metrics.Gap, floor * share), panel.Place.Count);

        var moved = Placement.Notices.Choose(panel.Sizes, screen, Clearance.AllBut(panel), below);

        Assert.True(moved is { Place.Corner.Y: var foot } && foot > floor, $"The column stays at {below.Corner}, under its floor {floor}.");
    }
}

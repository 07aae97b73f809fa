using System.Numerics;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// The placement of toasts, notices and banners given what no ordinary screen gives: queues ten deep under floods, columns of
/// hundreds of notices, sizes of nothing, of no number or larger than the screen, clips that leave nothing, and a toast whose
/// neighbour goes while it stands. Nothing faults or hangs, leaves the screen or goes back and forth.
/// </summary>
public sealed class PlacementAbuseTests : GameTest
{
    /// <summary>Each thing's places in turn, to catch one that goes to a place and back, A then B then A.</summary>
    sealed class Places<T> where T : notnull
    {
        readonly Dictionary<T, List<Rect>> seen = [];

        public void Note(T thing, Rect place)
        {
            if (!seen.TryGetValue(thing, out var places))
                seen[thing] = places = [];
            if (places.Count == 0 || places[^1] != place)
                places.Add(place);
        }

        public void Forget() => seen.Clear();

        public void NoFlicker()
        {
            foreach (var (thing, places) in seen)
                for (int i = 2; i < places.Count; i++)
                    Assert.False(places[i] == places[i - 2], $"{thing} went back and forth: {string.Join(" → ", places)}");
        }
    }

    static void OnTheScreen(Rect box, string what) =>
        Assert.True(Placement.Holds(Stage.Bounds, box, Placement.Blur), $"{what} at {box} passes off the screen.");

    /// <summary>
    /// Ten new functions queued at once while a toast and a notice come every few frames: each banner in turn shows on the
    /// screen, stands still between what comes, and the queue drains.
    /// </summary>
    [Fact]
    public void TenBannersQueuedWhileToastsFloodAndNoticesComeShowInTurnOnTheScreen()
    {
        game.EnterNewGame();
        game.Wait(1);
        string[] functions = ["秘境", "界域裂隙", "炼丹", "炼器", "灵田", "藏经阁", "弟子", "任务", "商店", "论道"];
        foreach (var function in functions)
            PanelManager.Instance.AddUnlockFunction(function);
        PanelManager.Instance.ShowUnlockFunction();
        var banners = new Places<string>();
        HashSet<string> shown = [];
        for (int frame = 0; frame < 1200 && shown.Count < functions.Length; frame++)
        {
            if (frame % 4 == 0)
                Ui.Toast(frame % 8 == 0 ? "灵石不够" : new string('长', frame % 90));
            if (frame % 10 == 0)
                RecordManager.Instance.AddTongZhi(frame % 20 == 0 ? "得" : new string('满', 200));
            game.Step();
            if (game.Find<Cloudpeak.Entry.UnlockFunctionPanel>() is not { } panel || panel.Find("banner") is not { ActiveInHierarchy: true } banner)
                continue;
            var name = panel.Find<Label>("banner/body/txt_functionName")!.Text;
            shown.Add(name);
            var body = banner.Find("body")!.WorldBounds;
            OnTheScreen(body, name);
            banners.Note(name, body);
        }
        Assert.Equal(functions.ToHashSet(), shown);
        banners.NoFlicker();
    }

    /// <summary>
    /// A banner over a screen with names at every height it may take, large and at rest or popping in: it stands at the
    /// height of least harm, and keeps still as the names stand.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.3f)]
    public void ABannerWhereEveryHeightIsCoveredStandsStill(float popScale)
    {
        game.EnterSampleGame();
        var owner = Stage.Root.Add(new Node().Fill());
        var names = Stage.Root.Add(new Node().Fill());
        foreach (float y in Enumerable.Range(-25, 51).Select(step => step * 38f))
            names.Add(Label("山门", TextStyle.Name).At(0, y));
        var band = Band(Label("界域裂隙", TextStyle.Banner)).Height(132);
        var banner = owner.Add(new Node().Holding(band));
        game.Step();

        var stand = new BannerStand(owner, banner, band, band, Placement.Banners.UsualHeight, popScale);
        stand.Take();
        var first = banner.Offset;
        Assert.Contains(first.Y, Placement.Banners.Heights);
        for (int frame = 0; frame < 200; frame++)
        {
            stand.Keep(Stage.FixedStep);
            Assert.Equal(first, banner.Offset);
        }
    }

    /// <summary>
    /// A column of none, one, 150 and 400 notices, short and of 200 characters, each of which fades out in its turn: the
    /// column stands on the screen above the main screen's bar all the while, and goes back and forth nowhere.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(150)]
    [InlineData(400)]
    public void AColumnOfManyNoticesShrinkingAsTheyGoStaysOnTheScreen(int count)
    {
        game.EnterNewGame();
        game.Wait(1);
        for (int i = 0; i < count; i++)
            RecordManager.Instance.AddTongZhi(i % 2 == 0 ? "得" : new string('满', 199) + i);
        var places = new Places<string>();
        long layout = Stage.LayoutVersion;
        int shownBefore = int.MaxValue;
        for (int frame = 0; frame < 900; frame++)
        {
            game.Step();
            if (PanelManager.Instance.tongZhiPanel is not { } panel)
                break;
            var notices = game.FindAll<SingleTongZhiView>().Where(notice => notice.ActiveInHierarchy).ToList();
            if (notices.Count == 0)
                continue;
            // The clip of the column: what shows of its notices.
            var column = notices[^1].Parent!.Parent!.WorldBounds;
            OnTheScreen(column, "The column of notices");
            Assert.True(column.Bottom >= Stage.Bounds.Bottom + Metrics.BottomBarHeight, $"The column at {column} stands on the main screen's bar.");
            // A count shown that changes, or a screen laid out anew, is a new reason to move.
            if (notices.Count != shownBefore || Stage.LayoutVersion != layout)
                places.Forget();
            (shownBefore, layout) = (notices.Count, Stage.LayoutVersion);
            places.Note("column", column);
        }
        places.NoFlicker();
        Assert.DoesNotContain(game.FindAll<SingleTongZhiView>(), notice => notice.ActiveInHierarchy);
    }

    /// <summary>Sizes no panel gives: none, of no number, negative, and larger than the screen, on a small, the usual and a tall screen.</summary>
    public static TheoryData<float, float, float, float> OddSizes()
    {
        var data = new TheoryData<float, float, float, float>();
        (float, float)[] screens = [(540, 960), (1080, 1920), (200, 300)];
        (float, float)[] sizes = [(0, 0), (float.NaN, float.NaN), (400, float.NaN), (-50, -76), (400, 76), (2000, 3000), (820, 1900)];
        foreach (var (width, height) in screens)
            foreach (var (x, y) in sizes)
                data.Add(width, height, x, y);
        return data;
    }

    /// <summary>
    /// A toast's and the column's choice over sizes that no panel gives, beside toasts that stand: either finds a place, or
    /// none, without a fault; where what it places fits the screen, it stands wholly on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddSizes))]
    public void OddSizesFindAPlaceWithoutAFaultAndOnTheScreenWhereTheyFit(float width, float height, float x, float y)
    {
        game.EnterNewGame();
        Ui.Toast("灵石不够");
        Ui.Toast("满");
        game.Wait(0.1f);
        var screen = Rect.Around(Vector2.Zero, new Vector2(width, height));
        var size = new Vector2(x, y);
        var clearance = Clearance.AllBut(Stage.Root);
        var standing = Placement.StandingOver(Role.Notice).ToList();
        // A band fits where it goes between the sides and below the highest line that a toast takes.
        bool fits = size.X >= 0 && size.Y >= 0 && size.X <= width && size.Y + Placement.Toasts.HighestTop <= height;

        // A sheet lays itself out to no less than nothing, whatever it is given.
        var sheet = new Node { Size = size };
        var toast = Placement.Toasts.Choose(sheet, screen, clearance, standing, -1, null);
        Assert.NotNull(toast);
        if (fits)
            Assert.True(Placement.Holds(screen, Placement.Toasts.BandAt(toast.Value.Top, size, screen), Placement.Blur),
                $"A toast of {size} at {toast.Value.Top} passes off {screen}.");
        var again = Placement.Toasts.Choose(sheet, screen, clearance, standing, -1, toast.Value.Top);
        Assert.Equal(toast.Value.Top, again?.Top ?? toast.Value.Top);

        Vector2[] sizes = [new(size.X, 0), size, size * 2];
        var column = Placement.Notices.Choose(sizes, screen, clearance, null);
        if (column is { Place: var place } && fits)
            Assert.True(Placement.Holds(screen, Placement.Notices.ColumnAt(place.Corner, sizes[Math.Min(place.Count, 2)], screen), Placement.Blur),
                $"A column of {size} at {place} passes off {screen}.");
        Assert.Null(Placement.Notices.Choose([new(size.X, 0)], screen, clearance, null));
    }

    /// <summary>A toast of more text than the screen holds, in lines and in one run, stands wholly on the screen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToastOfMoreThanTheScreenHoldsStandsOnIt(bool lines)
    {
        game.EnterNewGame();
        game.Wait(1);
        Ui.Toast(lines ? string.Join('\n', Enumerable.Range(0, 80).Select(line => $"第{line}行")) : new string('长', 5000));
        game.Wait(0.2f);
        var toast = game.Find<FloatWindowPanel>();
        OnTheScreen(toast.Standing, "The toast");
        OnTheScreen(toast.Children[0].WorldBounds, "The toast's band");
    }

    /// <summary>
    /// What the clips over a box leave of it: nothing under a clip of no size, all of it under a mirrored one that holds it, the
    /// meet of both under a mask within a mask, and the whole box where nothing clips. A label under a clip that leaves nothing is not read.
    /// </summary>
    [Theory]
    [InlineData("clip 0x0", "0x0")]
    [InlineData("clip -300x-300, clip 0x500", "0x200")]
    [InlineData("clip -300x-300", "200x200")]
    [InlineData("mask 300x300, mask 100x400", "100x200")]
    [InlineData("clip 300x300, mask 600x100", "200x100")]
    [InlineData("none 50x50", "200x200")]
    public void WhatClipsAndMasksLeaveOfABox(string clips, string left)
    {
        game.EnterNewGame();
        Node holder = Stage.Root.Add(new Node().Fill());
        foreach (var clip in clips.Split(", "))
        {
            var (kind, size) = (clip.Split(' ')[0], clip.Split(' ')[1].Split('x').Select(float.Parse).ToArray());
            var node = holder.Add(new Node().Size(Math.Abs(size[0]), Math.Abs(size[1])));
            if (size[0] < 0)
                node.Scale = new Vector2(-1, -1);
            node.Clips = kind == "clip";
            if (kind == "mask")
                node.Mask = Sprite.Load("Icon/swords");
            holder = node;
        }
        var label = holder.Add(Label("藏经阁", TextStyle.Name).Size(200, 200));
        game.Step();

        var seen = Visibility.Clipped(label.WorldBounds, label.Lineage().Skip(1));
        var expected = left.Split('x').Select(float.Parse).ToArray();
        Assert.Equal(new Vector2(expected[0], expected[1]), seen.Size);
        if (!seen.IsEmpty)
            return;
        var read = ReadableText.OnScreen();
        label.Active = false;
        game.Step();
        Assert.Equal(ReadableText.OnScreen(), read);
    }

    /// <summary>
    /// A text's ink, read within its box, and that a touch out: a text of no size or smaller than its ink's rim has no ink to
    /// read, and its ink meets no box beside the text's own, on any side.
    /// </summary>
    [Theory]
    [InlineData(100, 40, false)]
    [InlineData(4, 4, true)]
    [InlineData(3, 10, true)]
    [InlineData(0, 0, true)]
    public void ATextsInkMeetsNothingBesideItsBox(float width, float height, bool empty)
    {
        var text = Rect.Around(new Vector2(10, 20), new Vector2(width, height));
        var ink = Placement.InkOf(text);
        Assert.Equal(empty, ink.IsEmpty);
        Assert.Equal(text.Center, ink.Center);
        Assert.Equal(text.Center, Placement.TouchOf(text).Center);
        Rect[] beside =
        [
            new(text.Right, text.Y - 50, 100, height + 100), new(text.Left - 100, text.Y - 50, 100, height + 100),
            new(text.X - 50, text.Top, width + 100, 100), new(text.X - 50, text.Bottom - 100, width + 100, 100),
        ];
        foreach (var box in beside)
        {
            Assert.True(ReadableText.IsClear(ink, [box]), $"The ink {ink} of {text} meets {box} beside it.");
            Assert.True(ReadableText.IsClear(Placement.TouchOf(text), [box]), $"The touch of {text} meets {box} beside it.");
        }
    }

    /// <summary>
    /// A control within what passes over the screen is part of that, and of nothing else; a passing panel within a notice is
    /// part of both, and a node is within its own role.
    /// </summary>
    [Fact]
    public void AControlWithinWhatPassesOverIsPartOfItAlone()
    {
        var passing = new Node().Playing(Role.Passing);
        var plate = passing.Add(new Node().Playing(Role.Frame));
        var button = plate.Add(new Node().Playing(Role.Control));
        var notice = new Node().Playing(Role.Notice);
        notice.Add(passing);
        Assert.True(button.IsWithin(Role.Passing));
        Assert.True(button.IsWithin(Role.Control));
        Assert.True(button.IsWithin(Role.Notice));
        Assert.False(button.IsWithin(Role.Guide));
        Assert.False(plate.IsWithin(Role.Control));
        passing.SetParent(null);
        Assert.False(button.IsWithin(Role.Notice));
    }

    /// <summary>
    /// A toast that made way for a newer one, then the older under it closed in the middle of a frame, from the update of what
    /// stands: the toasts left stay apart and on the screen, and none goes back and forth.
    /// </summary>
    [Fact]
    public void AToastStaysWhileTheOneUnderItIsClosedMidFrame()
    {
        game.EnterNewGame();
        game.Wait(1);
        var places = new Places<FloatWindowPanel>();
        for (int round = 0; round < 12; round++)
        {
            for (int i = 0; i < 8; i++)
                Ui.Toast($"第{round}轮{i}" + new string('长', (i * 17 + round) % 45));
            game.Step();
            var shown = game.FindAll<FloatWindowPanel>();
            var under = shown[round % shown.Count];
            // Closed by a node ticked after the toasts, within the frame, while each of them has already looked.
            var closer = Stage.Root.Add(new Node());
            closer.After(0, () => under.Close());
            for (int frame = 0; frame < 8; frame++)
            {
                game.Step();
                var left = game.FindAll<FloatWindowPanel>();
                foreach (var toast in left)
                {
                    OnTheScreen(toast.Standing, "A toast");
                    Assert.True(Placement.Toasts.Free(toast.Standing, left.Where(other => other != toast).Select(other => other.Standing)),
                        $"{toast.Standing} lies on another toast.");
                    places.Note(toast, toast.Standing);
                }
            }
            closer.Destroy();
            places.NoFlicker();
            places.Forget();
        }
    }
}

using System.Numerics;
using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Gallery;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Framework;

public sealed class HintTests : GameTest
{
    readonly List<string> calls = [];

    static PanelManager Panels => PanelManager.Instance;

    [Fact]
    public void AConfirmationRunsTheChosenActionAndForgetsItsCaptions()
    {
        Panels.OpenCommonHint("去吗？", () => calls.Add("ok"), () => calls.Add("cancel"), "决定了", "再想想");
        game.TapAt(new Vector2(0, 900));
        game.Tap("再想想");
        Ui.Confirm("真的？", () => calls.Add("ok"));
        game.Tap("确定");

        Assert.Equal(["cancel", "ok"], calls);
        Assert.Empty(Panels.panelList);
    }

    [Fact]
    public void AHintOpenedByAnActionThatClearedTheLayerStaysOpen()
    {
        Ui.Confirm("第一问", () =>
        {
            Panels.ClearLayer2Panel();
            Ui.Confirm("第二问", null);
        });
        game.Tap("btn_ok");

        Assert.True(game.Shows("第二问"));
    }

    [Fact]
    public void ALockedMessageCannotBeDismissedButItsReuseCan()
    {
        Panels.HoldOn("封禁");
        game.TapAt(game.Find<Button>("btn_ok").WorldPosition);
        Assert.True(game.Shows("封禁"));

        Panels.CloseAllPanel(Panels.trans_layer3);
        Ui.Alert("你好");
        game.Tap("btn_ok");
        Assert.Empty(Panels.panelList);
    }

    [Fact]
    public void ToastsKeepApartAndCloseOnTheirOwnTimers()
    {
        Ui.Toast("甲");
        game.Wait(0.4f);
        Ui.Toast("乙");
        var labels = game.FindAll<Label>();
        Assert.True(ReadableText.IsClear(labels[0].WorldBounds, [labels[1].WorldBounds]));

        game.Wait(FloatWindowPanel.showTime + FloatWindowPanel.FadeTime - 0.2f);
        Assert.Equal(["乙"], game.Texts);
        Ui.Toast("丙");
        game.Wait(0.5f);
        Assert.Equal(["丙"], game.Texts);
    }

    /// <summary>
    /// What a toast keeps apart from is what the placement says stands over the screen in its role: the other toasts, each
    /// where its band stands, and not the notices' column, which shares the role but keeps its own place, nor what plays another.
    /// </summary>
    [Theory]
    [InlineData(Role.Notice, 1)]
    [InlineData(Role.Guide, 0)]
    [InlineData(Role.Passing, 0)]
    public void TheToastsThatStandAreThoseThePlacementShows(Role role, int others)
    {
        Ui.Toast("甲");
        Ui.Toast("乙");
        PanelManager.Instance.AddTongZhi(TongZhiType.Common, "蛛巢在山下出现了");
        game.Step();

        var toasts = game.FindAll<FloatWindowPanel>();
        var shown = Placement.Shown(role, besides: toasts[0]).ToList();
        Assert.Equal(others, shown.Count);
        Assert.All(shown, band => Assert.Equal(toasts[1].Standing, band));
    }

    [Fact]
    public void AStreamOfToastsKeepsTheNewestFewStanding()
    {
        for (int toast = 0; toast < 30; toast++)
        {
            Ui.Toast($"第{toast}条");
            game.Step();
        }

        Assert.Equal(Enumerable.Range(22, 8).Select(toast => $"第{toast}条"), game.Texts.Order());
    }

    /// <summary>
    /// Past its opening a toast looks again only when the screen under it is laid out anew: it leaves a text that comes under
    /// it then, and one that fades in there once that has settled.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToastLeavesATextLaidOutUnderItOverItsLife(bool fadesIn)
    {
        Ui.Toast("当前弟子位已满");
        game.Wait(0.45f);
        var band = game.Find<FloatWindowPanel>().Children[0];
        var text = Stage.Root.Add(Label("新来的字", TextStyle.Title).At(band.WorldBounds.Center));
        if (fadesIn)
        {
            text.Alpha = 0;
            text.FadeTo(1, 0.2f);
        }
        game.Wait(fadesIn ? 0.47f : 0.05f);

        Assert.True(band.ActiveInHierarchy);
        Assert.True(ReadableText.IsClear(band.WorldBounds, [text.WorldBounds]));
    }

    /// <summary>
    /// What was laid out a moment before a toast opens, and is still fading in where it stands, the toast leaves once that
    /// shows.
    /// </summary>
    [Fact]
    public void AToastLeavesATextThatWasFadingInAsItOpened()
    {
        Ui.Toast("当前弟子位已满");
        game.Step();
        var first = game.Find<FloatWindowPanel>().Children[0].WorldBounds.Center;
        game.Wait(FloatWindowPanel.showTime + FloatWindowPanel.FadeTime + 0.1f);
        var text = Stage.Root.Add(Label("新来的字", TextStyle.Title).At(first).Alpha(0));
        game.Step();

        Ui.Toast("当前弟子位已满");
        text.FadeTo(1, 0.1f);
        game.Wait(0.3f);

        Assert.True(ReadableText.IsClear(game.Find<FloatWindowPanel>().Children[0].WorldBounds, [text.WorldBounds]));
    }

    /// <summary>
    /// A toast wakes for what is laid out anew within a frame's gap of its band, or anywhere while its place spoils something;
    /// not for a change held away from it, a text that changes within its own box, or its own changes.
    /// </summary>
    [Theory]
    [InlineData("a block resized under the band", true, true)]
    [InlineData("a block resized away from it", true, false)]
    [InlineData("a block resized away from it while it spoils something", false, true)]
    [InlineData("a label's text changing in its box", true, false)]
    [InlineData("a label's text growing its box", true, true)]
    [InlineData("the toast's own text and band", true, false)]
    [InlineData("more laid out than is kept", true, true)]
    public void WhatWakesAToast(string change, bool harmless, bool wakes)
    {
        Ui.Toast("灵石不够");
        game.Wait(0.5f);
        var toast = game.Find<FloatWindowPanel>();
        var band = toast.Children[0].WorldBounds;
        // Each corner of the screen's holds its own: a change within it moves nothing outside it.
        Stage.Root.Add(new Node().Size(Stage.Width, Stage.Height).Holding(
            new Node().Size(300, 100).At(band.Center).Holding(Block(out var under)),
            new Node().Size(300, 100).At(300, -800).Holding(Block(out var away)),
            Label("4分59秒").Size(240, 40).At(300, 800).As(out var clock),
            Label("短").At(-300, 800).As(out var growing)));
        game.Step();
        long before = Stage.LayoutVersion;

        Action made = change switch
        {
            "a block resized under the band" => () => under.Size(80, 80),
            "a block resized away from it" or "a block resized away from it while it spoils something" => () => away.Size(80, 80),
            "a label's text changing in its box" => () => clock.Text = "4分58秒",
            "a label's text growing its box" => () => growing.Text = "长长长长长长长长",
            "the toast's own text and band" => () =>
                (toast.Find<Label>()!.Text, toast.Children[0].MinSize) = ("灵石不够了", new(900, 120)),
            _ => Crowd,
        };
        made();
        game.Step();

        Assert.Equal(wakes, Recheck.ByLayout.Wakes(Stage.LaidOutSince(before), band, harmless));

        void Crowd()
        {
            for (int block = 0; block < 600; block++)
                away.Parent!.Add(Block(out _));
        }
    }

    static Node Block(out Node block) => block = new Node().Size(40, 40);

    [Fact]
    public void ATipStaysOnTheScreen()
    {
        var tip = Ui.Open<NoTransparentTipsPanel>("说明", new Vector2(530, -950)).trans_content.WorldBounds;

        Assert.Equal(Stage.Bounds.Right, tip.Right, 0.01f);
        Assert.Equal(Stage.Bounds.Bottom, tip.Bottom, 0.01f);
    }

    /// <summary>
    /// A tip whose point lies at any edge or corner of the screen, or off it, stands whole on the screen, off a text laid
    /// where it would hang; one taller than the screen keeps its bottom and right edges on it.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(-1, -1, 1)]
    [InlineData(1, -1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(0, -1, 1)]
    [InlineData(-1, 0, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(3, -4, 1)]
    [InlineData(0, 0, 120)]
    public void ATipAtAnyEdgeOrOffTheScreenStandsOnIt(float x, float y, int lines)
    {
        var screen = Stage.Bounds;
        var point = screen.Center + new Vector2(x * screen.Width / 2, y * screen.Height / 2);
        Stage.Root.Add(Label("修行手札，记下每日所得").At(screen.Center.X, screen.Center.Y - 200));
        game.Step();

        var tip = Ui.Open<NoTransparentTipsPanel>(string.Join("\n", Enumerable.Repeat("说明", lines)), point);
        game.Step();
        var box = tip.trans_content.WorldBounds;

        Assert.Equal(lines > 1, box.Height > screen.Height);
        if (lines > 1)
        {
            Assert.Equal(screen.Bottom, box.Bottom, 0.01f);
            Assert.True(box.Right <= screen.Right + Placement.Blur && box.Left >= screen.Left - Placement.Blur, $"{box} passes off the screen.");
        }
        else
            Assert.True(Placement.Holds(screen, box, Placement.Blur), $"{box} passes off the screen.");
        Assert.True(lines > 1 || Clearance.AllBut(tip).Of(box).Worst == Spoil.Nothing, $"{box} spoils what lies under it.");
    }

    /// <summary>
    /// A tip hangs from the point of the control that asked for it where that spoils nothing, and else takes the place beside
    /// that point which spoils least, whole on the screen: over it, as off a text or a button that lies under where it hangs.
    /// </summary>
    [Theory]
    [InlineData("nothing", 0, -100, "hangs")]
    [InlineData("a text", 0, -100, "stands over")]
    [InlineData("a button", 0, -100, "stands over")]
    [InlineData("a text", 0, -800, "stands over")]
    public void ATipStandsWhereItSpoilsLeast(string under, float x, float y, string stands)
    {
        var point = new Vector2(x, y);
        var below = new Vector2(x, y - 70);
        if (under == "a text")
            Stage.Root.Add(Label("修行手札，记下每日所得").At(below.X, below.Y));
        else if (under == "a button")
            Stage.Root.Add(SmallButton(out _, "领取").At(below.X, below.Y));
        game.Step();

        var tip = Ui.Open<NoTransparentTipsPanel>("说明", point);
        game.Step();
        var box = tip.trans_content.WorldBounds;

        Assert.True(Placement.Holds(Stage.Bounds, box, Placement.Blur), $"{box} passes off the screen.");
        Assert.Equal(Spoil.Nothing, Clearance.AllBut(tip).Of(box).Worst);
        if (stands == "hangs")
            Assert.Equal(Math.Min(point.Y, Stage.Bounds.Top), box.Top, 0.01f);
        else
            Assert.True(box.Bottom >= point.Y - Placement.Blur, $"{box} does not stand over {point}.");
    }

    [Theory]
    [InlineData(Driver.FrameSeconds)]
    [InlineData(0.7f)]
    public void APingPongActsOnceWhileBlackAndIgnoresASecondMask(float frameSeconds)
    {
        Panels.PingPongBlackMask(() => calls.Add($"alpha {game.Find<Node>("img").Alpha}"), () => calls.Add("closed"));
        Panels.PingPongBlackMask(() => calls.Add("second"));
        game.Wait(1.5f, frameSeconds);

        Assert.Equal(["alpha 1", "closed"], calls);
        Assert.Empty(Panels.panelList);
    }

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.36f, 1)]
    [InlineData(0.42f, 1)]
    public void APingPongTakesTapsUntilItHasClearedMoreThanHalfOnTheWayBack(float tappedAt, int presses)
    {
        Panels.trans_layer2.Add(SmallButton(out var button, "下").At(0, 400));
        button.Clicked += () => calls.Add("pressed");
        game.Step();
        Panels.PingPongBlackMask(null);
        game.Wait(tappedAt);
        Pointer.Tap(button.WorldBounds.Center);

        Assert.Equal(presses, calls.Count);
    }

    /// <summary>Once it has shown for its opening time; a tap sooner was aimed at what lay there, and neither closes nor presses.</summary>
    [Theory]
    [InlineData(0.6f, 0, true, 0)]
    [InlineData(0.6f, 400, false, 1)]
    [InlineData(0.6f, -400, false, 0)]
    [InlineData(0.1f, 400, true, 0)]
    [InlineData(0.1f, -400, true, 0)]
    public void ATapOutsideATipClosesItAndPressesWhatLiesThere(float after, float y, bool staysOpen, int presses)
    {
        Panels.trans_commonPanelParent.Add(SmallButton(out var button, "下").At(0, 400));
        button.Clicked += () => calls.Add("pressed");
        var tip = Ui.Open<ProbeTip>();
        game.Wait(after);
        game.TapAt(new Vector2(0, y));
        game.Step();

        Assert.Equal((staysOpen, presses), (tip.IsOpen, calls.Count));
    }

    [Theory]
    [InlineData(50, "灵石+50")]
    [InlineData(0, "灵石0")]
    [InlineData(-50, "灵石-50")]
    public void ANoticeShowsItsAmountAndLeavesByItself(int amount, string shown)
    {
        Fixture.LoadShippedTables();
        var notice = Panels.OpenSingle<SingleTongZhiView>(
            Panels.trans_layer2, TongZhiType.Consume, "", ConsumeType.Item, ItemIdType.LingShi, amount);

        Assert.Equal([amount > 0 ? "获得" : "失去", shown], game.Texts);
        game.Wait(3.7f);
        Assert.True(notice.IsOpen);
        game.Wait(0.2f);
        Assert.False(notice.IsOpen);
    }

    /// <summary>
    /// A notice that a message opened after it hides, on the layer over every pop-up, waits there for the player: its time
    /// runs only once the message has gone, and then it leaves as any notice does.
    /// </summary>
    [Fact]
    public void ANoticeHiddenByAMessageOpenedAfterItWaitsUntilItCanBeRead()
    {
        var (notice, _) = NoticeSightAttackTests.NoticeUnderAMessage(game);
        game.Wait(6);

        Assert.False(ReadableText.InSight(notice));
        Assert.True(notice.IsOpen);
        Assert.Equal(1, notice.Descendants().OfType<Surface>().Single().Alpha);
        game.Tap("确定");
        game.Wait(2.5f);
        Assert.True(notice.IsOpen);
        Assert.True(ReadableText.InSight(notice));
        game.Wait(2.5f);
        Assert.False(notice.IsOpen);
    }

    /// <summary>The notice laid out ahead, as the title shows, leaves no trace on the screen, in the panels or in the pools.</summary>
    [Fact]
    public void ARehearsedNoticeLeavesNothingBehind()
    {
        game.EnterSampleGame();
        (string[] Nodes, PanelBase[] Panels, int Pooled, int Held) Seen() =>
            ([.. Stage.Root.Descendants().Select(node => $"{node.Name} {node.Active} {node.WorldBounds}")], [.. Panels.panelList],
                ObjectPoolManager.Instance.Pooled, GameTimeManager.Instance.timeBlockCount);
        var before = Seen();

        TongZhiPanel.Rehearse();
        game.Step();

        var after = Seen();
        Assert.Equal(before.Nodes, after.Nodes);
        Assert.Equal(before.Panels, after.Panels);
        Assert.Equal((before.Pooled, before.Held), (after.Pooled, after.Held));
        Assert.Empty(game.FindAll<SingleTongZhiView>());
    }

    [Fact]
    public void ANoticeMovesOffADialogueLineThatTypesItselfOutUnderIt()
    {
        game.EnterNewGame();
        const string line = "修武弟子和你一样，靠服丹、吐纳来突破。这几颗丹药就赏下去吧，让他们早日突破，与你一同上阵杀敌。";
        DialogManager.Instance.CreateDialog([new DialogData(null, line)], null);
        game.Step();
        ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 600);
        ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.Food, 5);
        game.Wait(2.5f);

        Assert.Equal(line, game.Find<DialogPanel>().FindAll<Label>().Select(label => label.PlainText).Single(text => text.Length > 20));
        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("covered") && fault.Contains("修武"));
    }

    /// <summary>
    /// The main screen shows its 主线 button again once the next task is given, which can be while the payout of the last
    /// shows: the notice must then leave it.
    /// </summary>
    [Fact]
    public void ANoticeLeavesAButtonThatAppearsUnderIt()
    {
        game.EnterNewGame();
        ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 600);
        game.Step();
        var notice = game.Find<SingleTongZhiView>();
        var button = IconButton(out _, "Icon/task", "主线", 96);
        Stage.Root.Add(button);
        button.WorldPosition = notice.WorldBounds.Center;
        game.Wait(0.25f);

        Assert.True(ReadableText.IsClear(notice.WorldBounds, [button.WorldBounds]));
        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("covered"));
    }

    [Fact]
    public void ARecruitsToastKeepsOffHerFaceAsSheGreetsTheLeader()
    {
        game.EnterNewGame();
        ItemManager.Instance.GetItem(ItemIdType.LingShi, 50_000);
        Ui.Open<ShanMenPanel>();
        game.Tap("btn_brush1");
        game.Tap("btn_recruit");
        game.Wait(0.3f);

        var face = game.Find<DialogPanel>().Face;
        Assert.NotNull(face);
        Assert.True(ReadableText.IsClear(game.Find<FloatWindowPanel>().Find<Label>()!.WorldBounds, [face.Value]));
    }

    /// <summary>
    /// The notices' column stands at the usual margin, or a gap within the left edge of a pop-up that it would cross there;
    /// never a gap within a seat's, a cell's or a card's narrower than itself, which would set it in a row against its texts.
    /// </summary>
    [Theory]
    [InlineData(-500, 1000, new[] { 16f, 56f })] // a pop-up wider than the margin lets it be
    [InlineData(-600, 1200, new[] { 16f })] // a sheet past the screen's edges
    [InlineData(-170, 110, new[] { 16f })] // a seat in the middle of a row
    [InlineData(-520, 300, new[] { 16f })] // a card narrower than the column
    [InlineData(0, 500, new[] { 16f })] // a pop-up whose edge lies past the column's reach
    [InlineData(float.NaN, 1000, new[] { 16f })] // a frame laid out from nothing
    [InlineData(float.NegativeInfinity, float.PositiveInfinity, new[] { 16f })] // a frame without end
    public void TheNoticesStandAtTheMarginOrWithinAPopUpThatTheyWouldCross(float left, float width, float[] lefts) =>
        Assert.Equal(lefts, Placement.Notices.Lefts([new Rect(left, -200, width, 400)], 400, Stage.Bounds));

    /// <summary>
    /// A disciple seated a moment ago, and 全力生产 then asks to be confirmed: the notice of the seat leaves the dialogue's box,
    /// bare as its middle is, for the dimmed page around it.
    /// </summary>
    [Fact]
    public void ANoticeLeavesTheBoxOfADialogueThatOpensOverIt()
    {
        game.EnterSampleGame();
        LianDanManager.Instance.OnClickedFarm(LianDanManager.Instance.FindMyFarm(DanFarmIdType.JinDanLu)!);
        game.Wait(1);
        RecordManager.Instance.AddTongZhi("宁半山正在坐镇灵田");
        game.Wait(0.5f);
        game.Tap("btn_zone");
        game.Wait(0.5f);

        var box = game.Find<CommonHintPanel>().FindAll<Surface>().MaxBy(surface => surface.WorldBounds.Width * surface.WorldBounds.Height)!;
        Assert.True(ReadableText.IsClear(game.Find<SingleTongZhiView>().WorldBounds, [box.WorldBounds]));
        Assert.Empty(LayoutCheck.Faults());
    }

    [Fact]
    public void ANoticeKeepsOffTheShopTileJustBought()
    {
        game.EnterNewGame();
        ItemManager.Instance.GetItem(ItemIdType.GuangGaoLing, 20);
        Ui.Open<ShopPanel>();
        game.Step();
        var tile = game.FindAll<ShopItemView>()[0];
        game.Tap(tile.Find<Button>("btn_buy")!);
        game.Tap("确定");
        game.Wait(0.5f);

        Assert.True(ReadableText.IsClear(game.Find<SingleTongZhiView>().WorldBounds, [tile.WorldBounds]));
    }

    [Fact]
    public void AnAnswerClosesItsBoxBeforeItsActionOrOnceItsFunctionAgrees()
    {
        var box = Ui.Open<ProbeTip>();
        var answers = new Queue<bool>([false, true]);
        box.AddSingle<ChooseBtnView>(box, "问", (Func<bool>)answers.Dequeue, box);
        game.Tap("问");
        Assert.True(box.IsOpen);
        game.Tap("问");
        Assert.False(box.IsOpen);

        Ui.Open<ProbeTip>().AddSingle<ChooseBtnView>(box, "答", () => calls.Add($"open: {box.IsOpen}"), box);
        game.Tap("答");
        Assert.Equal(["open: False"], calls);
    }

    sealed class ProbeTip : EmptyClosePanel
    {
        public ProbeTip() => blockParent = Add(new Node().Size(200));

        protected override Node blockParent { get; }
    }
}

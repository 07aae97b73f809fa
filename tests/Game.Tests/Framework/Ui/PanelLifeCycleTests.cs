/*
 * Checks how panels open, close and are reused, driving the game through Ui.Open, simulated taps
 * and waits, and reading back what small probe panels record. ProbePanel logs its hooks in Calls,
 * and its arguments and its Closing action set up special cases, such as a close within Init. The
 * other probes supply the kinds of frame that taps are tried on, and LayerProbe reports the order
 * in which layers empty. A closed panel goes back to a pool and a later opening of its type
 * returns the same instance, so what a probe keeps lasts across openings.
 */
using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Driving;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Framework;

public sealed class PanelLifeCycleTests : GameTest
{
    static PanelManager Panels => PanelManager.Instance;

    /// <summary>
    /// Each open ProbePanel counts one here, as it is built with blockTime: true: two open give 2,
    /// and closing both brings it back to 0.
    /// </summary>
    static int CalendarBlocks => GameTimeManager.Instance.timeBlockCount;

    [Fact]
    public void HooksRunInOrderAndAReopenedPanelBuildsNoNodes()
    {
        var panel = Ui.Open<ProbePanel>();
        Node[] nodes = [.. panel.Descendants()];
        game.Tap("btn_emptyClose");

        // Calls is compared before the panel is opened again, since the same instance goes on
        // adding to the same list.
        Assert.Equal(["Clear", "Clear", "Init", "OnOpenIng", "Clear", "OnClose"], panel.Calls);
        Assert.Same(panel, Ui.Open<ProbePanel>());
        Assert.Equal(nodes, panel.Descendants());
    }

    [Fact]
    public void FirstBindingWinsIsAnnouncedFirstAndEndsWithTheClose()
    {
        // The first tap adds "btn" from the broadcast, then "first"; the second binding on the
        // button is ignored. The close drops both the binding and the week listener, so WeekPlus
        // adds nothing and a new binding is accepted: the second tap adds "btn" and "anew".
        List<string> heard = [];
        EventCenter.Register(TheEventType.OnBtnClick, args => heard.Add(args.Arg<Node>(0).Name));
        var panel = Ui.Open<ProbePanel>();
        panel.addBtnListener(panel.btn, () => heard.Add("first"));
        panel.addBtnListener(panel.btn, () => heard.Add("second"));
        panel.RegisterEvent(TheEventType.WeekPlus, () => heard.Add("week"));
        game.Tap("ProbePanel/btn");

        panel.Close();
        EventCenter.Broadcast(TheEventType.WeekPlus);
        // The pool hands back the panel just closed, so panel.btn is the button of the panel now
        // open.
        Ui.Open<ProbePanel>().addBtnListener(panel.btn, () => heard.Add("anew"));
        game.Tap("ProbePanel/btn");

        Assert.Equal(["btn", "first", "btn", "anew"], heard);
    }

    [Fact]
    public void EachOpeningReleasesOneCalendarBlockHoweverOftenItIsClosed()
    {
        var (first, second) = (Ui.Open<ProbePanel>(), Ui.Open<ProbePanel>());
        first.Close();
        // The second close must neither take off the other panel's block nor pool this one twice,
        // or the last assert would get the same panel for both openings.
        first.Close();
        Assert.Equal(1, CalendarBlocks);

        second.Close();
        Assert.Equal(0, CalendarBlocks);
        Assert.Equal([first, second], new[] { Ui.Open<ProbePanel>(), Ui.Open<ProbePanel>() });
    }

    [Fact]
    public void APanelThatClosesWhileOpeningLeavesNothingBehind()
    {
        // Weight 0, and true to close within Init, so the close comes before Ui.Open has returned.
        Ui.Open<ProbePanel>(0, true);

        Assert.Empty(Panels.panelList);
        Assert.Equal(0, CalendarBlocks);
    }

    [Fact]
    public void HeavierPanelsLieOnTopAndPersistentOnesAreNotSorted()
    {
        // Children run from the bottom up: weight 1 goes under both 5s, and the equal ones keep
        // their order of opening. The persistent panel has weight 0, so sorting would put it
        // first; it stays last, where it was added.
        ProbePanel heavy = Ui.Open<ProbePanel>(5), light = Ui.Open<ProbePanel>(1), later = Ui.Open<ProbePanel>(5);
        var persistent = Panels.OpenPersistentPanel<ProbePanel>(Panels.trans_layer2, 0);

        Assert.Equal([light, heavy, later, persistent], Panels.trans_layer2.Children);
    }

    [Fact]
    public void ClosingALayerSurvivesAPanelThatClosesAnother()
    {
        ProbePanel bottom = Ui.Open<ProbePanel>(), middle = Ui.Open<ProbePanel>(), top = Ui.Open<ProbePanel>();
        // Closing top closes middle too, in the midst of the clearing of the layer, yet middle
        // must still get exactly one OnClose.
        top.Closing = middle.Close;
        Panels.ClearLayer2Panel();

        Assert.All([bottom, middle, top], panel => Assert.Single(panel.Calls, "OnClose"));
    }

    [Fact]
    public void ClosingTakesAlongItsViewsButNoneThatAnotherOwnerHasReused()
    {
        ProbePanel owner = Ui.Open<ProbePanel>(), other = Ui.Open<ProbePanel>();
        // passedOn goes to the pool with CloseViews and comes out under other, so owner's close
        // must leave it open. elsewhere closes because owner added it, though it lies in other's
        // slot; unlisted closes because it lies in owner's slot, though PanelManager opened it.
        var passedOn = owner.AddSingle<LabelTxtView>(owner.slot, "甲");
        owner.slot.CloseViews();
        Assert.Same(passedOn, other.AddSingle<LabelTxtView>(other.slot, "乙"));
        var elsewhere = owner.AddSingle<LabelTxtView>(other.slot, "丙");
        var unlisted = Panels.OpenSingle<LabelTxtView>(owner.slot, "丁");

        owner.Close();

        Assert.Equal((true, false, false), (passedOn.IsOpen, elsewhere.IsOpen, unlisted.IsOpen));
    }

    /// <summary>
    /// The first row taps within the pop-up, at y -80, the rest beside it, at y 900. The tap beside
    /// closes a panel after TapPolicy.OpeningTime, but not a pop-up at 0 s nor an overlay at 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0, -80, (float)TapPolicy.OpeningTime, true)]
    [InlineData(false, 0, 900, (float)TapPolicy.OpeningTime, false)]
    [InlineData(false, 0, 900, 0, true)]
    [InlineData(true, 0, 900, (float)TapPolicy.OpeningTime, false)]
    [InlineData(true, 0, 900, 0.3f, true)]
    public void ATapBesideAPopupOrOnAnOverlayClosesItOnceItHasShownForAMoment(bool overlay, float x, float y, float after, bool staysOpen)
    {
        PanelBase panel = overlay ? Ui.Open<OverlayProbePanel>() : Ui.Open<ProbePanel>();
        game.Wait(after);
        game.TapAt(new Vector2(x, y));

        Assert.Equal(staysOpen, panel.IsOpen);
    }

    /// <summary>
    /// A tap on a page's button shows a chooser, a frame inside the page that it switches on, and the finger taps again on
    /// the same spot, which the chooser's scrim now covers: the chooser closes only once it has shown for a moment, as a
    /// pop-up does.
    /// </summary>
    [Theory]
    [InlineData(0.35f, true)]
    [InlineData((float)TapPolicy.OpeningTime + 0.05f, false)]
    public void AFrameThatAPanelShowsWithinItselfTakesNoTapBesideItInItsFirstMoment(float after, bool staysOpen)
    {
        var panel = Ui.Open<ChooserProbePanel>();
        game.Wait(TapPolicy.OpeningTime);
        var spot = panel.btn.WorldBounds.Center;
        game.TapAt(spot);
        Assert.True(panel.Chooser.Active);

        // `after` runs from the tap that showed the chooser, and one frame of it is counted as
        // already spent.
        game.Wait(after - Driver.FrameSeconds);
        game.TapAt(spot);

        Assert.Equal(staysOpen, panel.Chooser.Active);
    }

    /// <summary>
    /// A pop-up over a page, or a question over a taller pop-up, leaves the header of the one under it in sight beside it,
    /// dimmed by its scrim: a tap there, on the back button or ✕, on the title, or beside the pop-up, answers for the pop-up alone, which
    /// closes as its own ✕ would; what lies under it stays until its own back button or ✕ is tapped again.
    /// </summary>
    [Theory]
    [InlineData(true, "close")]
    [InlineData(true, "title")]
    [InlineData(true, "beside")]
    [InlineData(false, "close")]
    public void ATapOnWhatLiesUnderAPopupClosesThePopupAlone(bool page, string where)
    {
        PanelBase under = page ? Ui.Open<PageProbePanel>() : Ui.Open<TallProbePanel>();
        var close = under.Frame!.CloseButton;
        // Each panel gets its own opening time, this wait for the lower one and the next for the
        // pop-up, so that no tap is turned away as too early.
        game.Wait(TapPolicy.OpeningTime);
        PanelBase popup = page ? Ui.Open<ProbePanel>() : Ui.Open<QuestionProbePanel>();
        game.Wait(TapPolicy.OpeningTime);
        // y grows upwards, so Bottom + 120 lies 120 above the stage's lower edge; the title is
        // tapped at x 0, level with the close button.
        game.TapAt(where switch
        {
            "close" => close.WorldBounds.Center,
            "title" => new Vector2(0, close.WorldBounds.Center.Y),
            _ => new Vector2(0, Stage.Bounds.Bottom + 120),
        });
        Assert.Equal((false, true), (popup.IsOpen, under.IsOpen));

        game.Wait(TapPolicy.OpeningTime);
        game.TapAt(close.WorldBounds.Center);
        Assert.False(under.IsOpen);
    }

    [Fact]
    public void EveryClassWithAPoolKeyCanBeBuiltByItsPool()
    {
        // Where is lazy, so ClassOf is asked only as Assert.All walks the keys, after the tables
        // are loaded.
        var keys = Enum.GetValues<ObjectPoolSingle>().Where(key => EntityCatalog.ClassOf(key) is not null);
        Fixture.LoadShippedTables();

        // The object's class must bear the key's name; where the pool gives null, the name
        // compared is null and that key fails.
        Assert.All(keys, key =>
            Assert.Equal($"{key}", ObjectPoolManager.Instance.GetObjcectFromPool(key, "", true)?.GetType().Name));
    }

    [Theory]
    [InlineData(SceneType.MatchPrepare, "layer2 layer3 scenery")]
    [InlineData(SceneType.WorldMap, "scenery layer2 layer3")]
    public void ASceneSwitchEmptiesTheLayersInItsOrder(SceneType scene, string order)
    {
        game.EnterNewGame();
        List<string> closed = [];
        Panels.OpenPanel<LayerProbe<Scenery>>(Panels.trans_sceneLayer, closed, "scenery");
        Panels.OpenPanel<LayerProbe<Pop>>(Panels.trans_layer2, closed, "layer2");
        Panels.OpenPanel<LayerProbe<Top>>(Panels.trans_layer3, closed, "layer3");
        GameSceneManager.Instance.GoToScene(scene);

        // Joined into one string, the list also fails when a layer's panel closes twice or not at
        // all.
        Assert.Equal(order, string.Join(' ', closed));
    }

    /// <summary>
    /// This and the two classes below are only type arguments, which make each layer's LayerProbe a
    /// type of its own.
    /// </summary>
    sealed class Scenery;

    sealed class Pop;

    sealed class Top;

    /// <summary>Arguments: the list that its close is told to, and its name there. One type for each layer.</summary>
    sealed class LayerProbe<TLayer> : PanelBase
    {
        public LayerProbe() => Overlay(Caption("试"));

        public override void OnClose()
        {
            // The arguments are read after this call, so they must still be there once the base
            // has closed.
            base.OnClose();
            Arg<List<string>>(0).Add(Arg<string>(1));
        }
    }

    sealed class PageProbePanel : PanelBase
    {
        public PageProbePanel() => Page("页", Caption("试"));
    }

    sealed class TallProbePanel : PanelBase
    {
        public TallProbePanel() => TallPopup("弟子", Caption("试"));
    }

    sealed class QuestionProbePanel : PanelBase
    {
        public QuestionProbePanel() => Dialog("问", Caption("试"));
    }

    /// <summary>A page whose button shows a chooser of its own, hidden until then.</summary>
    sealed class ChooserProbePanel : PanelBase
    {
        public readonly Button btn;

        public ChooserProbePanel()
        {
            // Page sets btn through its out parameter, so it has to run before the handler is
            // attached to btn below.
            Page("页", Caption("试"), PrimaryButton(out btn, "炼制").Anchor(Anchor.Bottom, 0, 120));
            Chooser = new ScrollFrame("数量", ScrollFrame.DialogWidth, height: null, [Caption("选")]);
            Chooser.CloseButton.Clicked += () => Chooser.Active = false;
            // Switched off before it is added, so the page starts with the chooser hidden.
            Chooser.Active = false;
            btn.Clicked += () => Chooser.Active = true;
            Add(Chooser);
        }

        public ScrollFrame Chooser { get; }
    }

    sealed class OverlayProbePanel : PanelBase
    {
        public OverlayProbePanel() => Overlay(Caption("试"));
    }

    /// <summary>Arguments: its weight, whether it closes itself in Init.</summary>
    sealed class ProbePanel : PanelBase
    {
        public readonly Button btn;
        public readonly Node slot;

        public ProbePanel() => Popup("试", blockTime: true, Slot(out slot), PrimaryButton(out btn, "好"));

        /// <summary>
        /// Initialised before the base constructor runs, so a hook called from there finds a list.
        /// Nothing empties it, so entries of earlier openings stay.
        /// </summary>
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Runs at the end of OnClose, once the call is recorded, and stays set when the panel is
        /// reused.
        /// </summary>
        public Action? Closing { get; set; }

        public override void Clear() => Calls.Add(nameof(Clear));

        /// <summary>
        /// Missing arguments fall back to the defaults given to Arg: Ui.Open&lt;ProbePanel&gt;()
        /// has weight 0 and stays open, Ui.Open&lt;ProbePanel&gt;(5) has weight 5. "Init" is
        /// recorded before a close of its own, so it precedes "OnClose" in Calls.
        /// </summary>
        public override void Init(params object?[] args)
        {
            base.Init(args);
            Calls.Add(nameof(Init));
            layerWeight = Arg(0, 0);
            if (Arg(1, false))
                Close();
        }

        public override void OnOpenIng()
        {
            base.OnOpenIng();
            Calls.Add(nameof(OnOpenIng));
        }

        public override void OnClose()
        {
            base.OnClose();
            Calls.Add(nameof(OnClose));
            Closing?.Invoke();
        }
    }
}

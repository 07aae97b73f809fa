/*
 * Drives panels and buttons through simulated input and checks what they show and which callbacks
 * they run. The constructor loads the tables and starts play on a save, and xUnit repeats it for
 * each case, so cases share no instance state. Tests then open a panel or add a button to the
 * stage, act through `game`, and compare recorded callbacks, texts or open views.
 */
using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Platform;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Framework;

public sealed class InputTests : GameTest
{
    public InputTests()
    {
        Fixture.LoadShippedTables();
        Fixture.Play(Fixture.Save());
    }

    /// <summary>
    /// The amount is owned times value, rounded, and at least 1: 3 × 0.5 = 1.5 gives 2 and a handle
    /// at 2/3, while 10 × 0.25 = 2.5 gives 2. The last row exceeds the whole numbers a float holds
    /// exactly, and its cost exceeds an int, hence `300L`.
    /// </summary>
    [Theory]
    [InlineData(3, 0.1f, 1, 0)]
    [InlineData(3, 0.5f, 2, 2 / 3f)]
    [InlineData(10, 0.25f, 2, 0.2f)]
    [InlineData(0, 1, 1, 0)]
    [InlineData(16_777_219, 1, 16_777_219, 1)]
    public void TheSliderSnapsToWholeAmounts(int owned, float draggedTo, int expected, float snappedTo)
    {
        int chosen = 0;
        Ui.Open<BuySliderPanel>(Stones(owned), (Action<int>)(amount => chosen = amount), Stones(300));
        var slider = game.Find<Slider>();
        slider.Value = draggedTo;
        Assert.Equal((snappedTo, $"-{expected * 300L}"), (slider.Value, game.TextOf("txt_consume")));

        game.Tap("btn_confirm");
        Assert.Equal(expected, chosen);
    }

    /// <summary>
    /// Chinese characters here take three UTF-8 bytes, so six fill the limit. After 17 letters 云 no
    /// longer fits and is skipped, yet the one-byte r still enters.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", "一二三四五六")]
    [InlineData("abcdefghijklmnopq云rs", "abcdefghijklmnopqr")]
    public void ANameIsLimitedToEighteenBytesEvenWhenPasted(string entered, string name)
    {
        Ui.Open<ChangeNamePanel>(ChangeNameType.ZhangMenName);
        game.Type(entered);

        Assert.Equal(name, game.Find<TextField>().Text);
    }

    /// <summary>
    /// At 0.9 seconds two repeats and the release make 3; at 0.1 only the release counts.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.9f, 3)]
    public void AHeldButtonRepeatsAndActsOnceMoreAtTheRelease(float seconds, int expected)
    {
        int runs = 0;
        game.Hold(Stage.Root.Add(new LongPressBtnView(EmptyCell()) { callBack = () => runs++ }), seconds);

        Assert.Equal(expected, runs);
    }

    [Fact]
    public void AHoldThatRepeatsTracesItOnce()
    {
        List<string> logged = [];
        Action<LogEntry> note = entry => logged.Add(entry.Message);
        Log.Written += note;
        try
        {
            int runs = 0;
            game.Hold(Stage.Root.Add(new LongPressBtnView(EmptyCell()) { callBack = () => runs++ }), 3);
            // Without many repeats, a single logged line would prove nothing.
            Assert.True(runs > 10, $"{runs} runs");
        }
        finally
        {
            // The handler would otherwise outlive this test and keep collecting entries.
            Log.Written -= note;
        }
        Assert.Single(logged, line => line == "长安生效");
    }

    [Theory]
    [InlineData(0.3f, "click")]
    [InlineData(0.5f, "repeat end")]
    public void AReleaseTellsAClickFromAHold(float seconds, string expected)
    {
        List<string> calls = [];
        var button = Stage.Root.Add(new LongPressAndClickBtnView(EmptyCell())
        {
            callBack = () => calls.Add("repeat"),
            clickCallBack = () => calls.Add("click"),
            endCallBack = () => calls.Add("end"),
        });
        game.Hold(button, seconds);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void AGoldCostLeavesNoGlowOnTheNextOne()
    {
        var gold = PanelManager.Instance.OpenSingle<SingleConsumeView>(Stage.Root, ItemIdType.TianJing, 5, ConsumeType.Item);
        Assert.True(game.IsOpen<jinsewuping>());
        Assert.Equal(["0/5"], game.Texts);

        // Reopens the same view, so the glow from the first cost must be closed by it.
        gold.Open(ItemIdType.LingShi, 5, ConsumeType.Item);
        Assert.False(game.IsOpen<jinsewuping>());
    }

    static ItemNeiCunData Stones(int count) => new() { settingId = ItemIdType.LingShi, count = (ulong)count };
}

using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// The sight of a head-up display alone, as the chat strip weighs it: what the sight of the whole screen sees of the display,
/// in the same order and as dimmed, however what is drawn before or over it hides or dims it.
/// </summary>
public sealed class HeadUpSightTests : GameTest
{
    public enum Over { Nothing, FaintScrim, DeepScrim, SheetOnAButton, SheetBeforeTheDisplay }

    [Theory]
    [InlineData(Over.Nothing)]
    [InlineData(Over.FaintScrim)]
    [InlineData(Over.DeepScrim)]
    [InlineData(Over.SheetOnAButton)]
    [InlineData(Over.SheetBeforeTheDisplay)]
    public void The_display_alone_is_seen_as_the_whole_screen_sees_it(Over over)
    {
        // A scene drawn before the display, in the lower half of the screen; the display, and what comes over it, in the upper.
        Stage.Root.Add(Column(Label("山门"), SmallButton(out _, "建造"), Card(Label("灵田"))).At(0, -500));
        Node? before = over == Over.SheetBeforeTheDisplay ? Stage.Root.Add(Card(Label("告示")).Width(600).Height(200).At(0, 800)) : null;
        var display = Stage.Root.Add(new Node().Fill().Playing(Role.HeadUp));
        var button = SmallButton(out _, "任务").At(-200, 400);
        display.Add(button);
        display.Add(Column(Label("掌门"), SmallButton(out _, "背包"), Card(Label("灵石"))).At(200, 400));
        var strip = display.Add(new Node().Width(300).Height(100).At(0, 200));
        Node? cover = over switch
        {
            Over.FaintScrim => Stage.Root.Add(Scrim(new Color(0, 0, 0, 120))),
            Over.DeepScrim => Stage.Root.Add(Scrim(new Color(0, 0, 0, 250))),
            Over.SheetOnAButton => Stage.Root.Add(Card().Width(300).Height(200).At(-200, 400)),
            _ => before,
        };
        // A piece of a display drawn over all the rest, as a countdown over a pop-up's scrim.
        Stage.Root.Add(new Node().Fill().Playing(Role.HeadUp)).Add(Label("体力").At(0, 600));
        game.Step();

        var whole = ReadableText.Sight.Of(strip);
        var alone = ReadableText.Sight.Within(Role.HeadUp, besides: strip);
        // What the whole screen sees beside the display: the scene below, and the sheets that the display does not hold.
        bool OfTheDisplay(Rect box) => box.Center.Y > 0 && !(before is not null && Placement.Holds(before.WorldBounds, box)) &&
            !(over == Over.SheetOnAButton && Placement.Same(box, cover!.WorldBounds));
        foreach (var (name, of) in (ReadOnlySpan<(string, Func<ReadableText.Sight, IEnumerable<Rect>>)>)
            [("texts", sight => sight.Texts), ("rows", sight => sight.Rows), ("controls", sight => sight.Controls),
             ("dimmed texts", sight => sight.DimmedTexts), ("dimmed rows", sight => sight.DimmedRows),
             ("dimmed controls", sight => sight.DimmedControls), ("frames", sight => sight.Frames),
             ("likenesses", sight => sight.Likenesses), ("plaques", sight => sight.Plaques), ("pointable", sight => sight.Pointable)])
            Assert.True(of(whole).Where(OfTheDisplay).SequenceEqual(of(alone)), $"{over}: the {name} differ.");
        Assert.True(alone.Texts.Any(), $"{over}: the fixture shows no text of the display.");
        bool buttonSeen = alone.Controls.Concat(alone.DimmedControls).Any(control => Placement.LiesOn(control, button.WorldBounds));
        if (over is not (Over.FaintScrim or Over.DeepScrim))
            Assert.True(buttonSeen == (over != Over.SheetOnAButton), $"{over}: the display's button is seen: {buttonSeen}.");
    }
}

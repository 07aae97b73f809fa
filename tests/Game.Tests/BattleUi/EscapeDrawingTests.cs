using SkiaSharp;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Playtest.Driving;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.BattleUi;

/// <summary>The fight as a window draws it, frame by frame only where it changed, over the question whether to flee.</summary>
public sealed class EscapeDrawingTests : FightTest
{
    readonly KeptWindow window;

    public EscapeDrawingTests() : this(new KeptWindow())
    {
    }

    EscapeDrawingTests(KeptWindow window) : base(new DriverOptions { AfterFrame = window.Draw }) => this.window = window;

    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 0)]
    [InlineData(true, 0.7f)]
    public void TheNumbersThatRoseUnderTheEscapeBoxLeaveNothingOnceTheFightGoesOn(bool skill, float afterHit)
    {
        if (skill)
            SampleFight.Arm(Live.Leader, 41, SkillIdType.LieHuoFenTian);
        StartEndlessFight();
        game.Wait(Countdown);
        if (skill)
        {
            SampleFight.FillEnergy();
            game.Until(game.IsOpen<zhandouCD>);
            game.Tap(game.Find<SkillBtnView>());
            game.Until(game.IsOpen<yanhuo_firefengtian>);
        }
        game.Until(game.IsOpen<DeHpTxtView>);
        game.Wait(afterHit);
        game.Tap("btn_openEscape");
        game.Wait(1);
        game.Tap("btn_closeEscape");

        // Nobody strikes again, and every number has had its time to rise and go.
        Battle.AddLogicPause();
        game.Wait(DeHpTxtView.LifeTime + 2);
        Assert.False(game.IsOpen<DeHpTxtView>());
        window.AssertShowsTheStage();
    }

    /// <summary>A window's picture that keeps the last frame, drawn as the window's frame loop draws it.</summary>
    sealed class KeptWindow : IDisposable
    {
        const int SlowMotionTicks = 3;

        static readonly Viewport Screen = new(558, 992);

        readonly SKSurface kept = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        bool holds;
        int ticks;

        public void Draw()
        {
            if (!Stage.NeedsRedraw || (Stage.RedrawCanWait && ++ticks % SlowMotionTicks != 0))
                return;
            StageRenderer.DrawChanges(kept.Canvas, Screen, holds);
            holds = true;
        }

        /// <summary>Once the slow motion that may wait has been drawn too, the window shows the stage as a whole frame does.</summary>
        public void AssertShowsTheStage()
        {
            if (Stage.NeedsRedraw)
                StageRenderer.DrawChanges(kept.Canvas, Screen, holdsLastFrame: true);
            using var whole = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
            StageRenderer.Draw(whole.Canvas, Screen);
            using var a = kept.PeekPixels();
            using var b = whole.PeekPixels();
            Assert.True(a.GetPixelSpan().SequenceEqual(b.GetPixelSpan()), "The window's pixels differ from a whole frame's.");
        }

        public void Dispose() => kept.Dispose();
    }
}

using System.Diagnostics;
using SkiaSharp;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// Taps a control in the window where the game without a window has it, and then in that game too: once both show the same
/// and the control can be tapped there, between the turns of the calendar's days; and then waits for the window to show
/// what the tap opened.
/// </summary>
sealed class WindowHands(RealWindow real, VirtualScreen screen, GameProcess window, Driver player)
{
    /// <summary>How long a tap waits for the window to show what the game without a window does, before and after it.</summary>
    const int CatchUpMs = 8000;

    /// <summary>How long a tap waits for its control to be ready, taking away what comes over it meanwhile.</summary>
    const int ReadyMs = 30_000;

    /// <summary>What the last tap opened, as it comes; null before the first tap.</summary>
    Answer? lastAnswer;

    /// <summary>How long the answers to a question are given to come in the window.</summary>
    const double AnswerWaitSeconds = 8;

    /// <summary>Where a tap goes on through the lines of a dialogue: below its words, on its button that leads on.</summary>
    static readonly Vector2 belowTheWords = new(0, -600);

    /// <summary>
    /// What a screen may show over the main one, and the button that takes it away as a player who means to stay on the screen
    /// would: a gift to take, a question to decline (as the month's "go and collect the pills?", whose yes leaves the screen),
    /// a message to take in, a contest to leave, and the buttons that close a panel.
    /// </summary>
    static readonly string[] Greetings =
        ["btn_receive", "btn_cancel", "btn_ok", "btn_quit", "btn_closeStudentDetailPanel", "btn_emptyClose", "btn_close"];

    /// <summary>The button that takes away what lies over the screen, as <see cref="Greetings"/> orders them; null if none can be tapped.</summary>
    public static string? AwayButton(Driver player) => Greetings.FirstOrDefault(player.CanTap);

    /// <summary>
    /// Follows the tutorial where it leads, reads dialogues and narrations, gives the first answer to a question, and takes and
    /// closes whatever lies over the main screen; or, given a screen, only what lies over it, until it shows again.
    /// </summary>
    public void Dismiss(Func<bool>? until = null)
    {
        const int MostTaps = 16;
        for (int taps = 0; taps < MostTaps; taps++)
        {
            real.CatchUp(CatchUpMs);
            if (until?.Invoke() == true)
                return;
            if (player.FindAll<DialogPanel>() is [.., var dialogue])
            {
                // Where chance still made the two games part, what a random event says differs, though it lies in the same place.
                if (dialogue.Find("trans_choose") is { Active: true } && player.FindAll<ChooseBtnView>().FirstOrDefault() is { } answer)
                    TapWhenReady(() => Touch.PointOn(answer) is not null, () => player.PointOn(answer), () => player.Tap(answer), Aim.Chance, "the first answer",
                        inTheWindow: world =>
                        {
                            // Both draw the same question, as from one seed: its answers show in the window once it has drawn them.
                            real.HoldUntil(() => real.ShowsTheSameAt(world), AnswerWaitSeconds);
                            var there = real.HighestLike(world, answer.WorldBounds.Width / 4, 2 * answer.WorldBounds.Height) ?? world;
                            // The answers come as the line that asks is tapped on: to a finger that has just tapped, one
                            // has to have stood in sight long enough to be noticed, and a frame or two of the window besides.
                            real.AwaitStillAt(there, TapPolicy.SettledAfterNotice);
                            return there;
                        });
                else
                    TapWhenReady(() => true, () => belowTheWords, () => player.TapWhenSeen(belowTheWords), Aim.Chance, "the dialogue");
            }
            else if (player.IsOpen<PangBaiPanel>())
                TapWhenReady("PangBaiPanel/btn", Aim.Away);
            else if (player.IsOpen<NewGuideCanvas>() && player.Pointed is { } control)
                TapWhenReady(control, Aim.Away);
            else if (player.IsOpen<NewGuideCanvas>())
                real.Hold(1);
            else if (AwayButton(player) is { } button)
                TapWhenReady(button, Aim.Away);
            else
                return;
        }
    }

    /// <summary>
    /// Taps a button, once what a month may have opened over it is out of the way, and waits for the window to show what it
    /// opens (not where the caller watches for that itself).
    /// </summary>
    public void Tap(string target, bool settle = true) => TapWhenReady(target, Aim.Target, settle);

    public void Tap(Node node) => TapWhenReady(node, Aim.Target);

    /// <summary>
    /// What a tap is for: a control that the caller means, over which what lies is taken away; what came over the screen, to
    /// take it away; or a question or a line of a random event, whose words differ by chance between the two games.
    /// </summary>
    enum Aim { Target, Away, Chance }

    void TapWhenReady(string target, Aim aim, bool settle = true) =>
        TapWhenReady(() => player.CanTap(target), () => player.PointOn(target), () => player.Tap(target), aim, target, settle);

    void TapWhenReady(Node node, Aim aim) =>
        TapWhenReady(() => Touch.PointOn(node) is not null, () => player.PointOn(node), () => player.Tap(node), aim, node.ScenePath);

    /// <summary>
    /// Waits until the window shows what the game without a window does and the target can be tapped there, taking away what
    /// lies over a target, and a day is halfway through; then taps in both. Where chance made the two games part, as an
    /// answer to a random event that wins a gift in one of them, it takes away in each what the other does not show: in the
    /// game without a window what came there alone, and in the window what covers the spot where that game shows the
    /// screen bare. Fails, with pictures of both, if the target never is ready.
    /// </summary>
    void TapWhenReady(Func<bool> ready, Func<Vector2> point, Action alsoThere, Aim aim, string what, bool settle = true,
        Func<Vector2, Vector2>? inTheWindow = null)
    {
        const double LookSeconds = 0.25;
        Vector2 world;
        bool same;
        for (var clock = Stopwatch.StartNew(); ;)
        {
            // Given its time, the window may still differ elsewhere by chance; where the tap lands it must not.
            same = real.CatchUp(CatchUpMs);
            if (ready())
            {
                world = point();
                if ((same || aim == Aim.Chance || real.ShowsTheSameAt(world)) && real.AwaitMidDay() && ready())
                    break;
                if (!same && aim == Aim.Away && !real.ShowsTheSameAt(world))
                {
                    real.Note($"taps {what} without the window, which does not show it");
                    alsoThere();
                    return;
                }
                if (!same && aim == Aim.Target && TakeAwayInTheWindowAlone())
                    continue;
            }
            if (clock.ElapsedMilliseconds > ReadyMs)
                throw new PlaytestException($"{what} could not be tapped in the window: see {real.SavePictures($"untapped-{RealWindow.Slug(what)}")}.");
            // What the last tap opened is not in the way while it still comes, as a card that a black mask opens at its darkest.
            if (aim == Aim.Target && !ready() && lastAnswer?.StillComing(ShownScreen.Standing(player)) != true)
                Dismiss();
            else
                real.Hold(LookSeconds);
        }
        real.AwaitPlayersTime();
        // What chance opened is the same in both games, as both draw from one seed, once the window shows the same.
        using var before = same ? real.PlayersPicture() : null;
        bool calendarStill = !GameTimeManager.Instance.timeMoving;
        var there = inTheWindow?.Invoke(world) ?? world;
        TapInTheWindow(there, what);
        alsoThere();
        lastAnswer = new Answer(ShownScreen.Standing(player));
        // A tap that the window did not take, as one too soon after what it lands on came, is made again, as a player does.
        if (settle && !AwaitTaken(before, calendarStill))
        {
            TapInTheWindow(there, $"{what} again, which the window did not take");
            AwaitTaken(before, calendarStill);
        }
    }

    /// <summary>
    /// What a tap opens, as it comes on the clock of the game without a window. It may come in steps, as a black mask that
    /// opens a card at its darkest and then clears; and each window that comes has to open and then to be seen before its
    /// controls take a tap (<see cref="TapPolicy.SettledAfterOpening"/>). So what the tap opened still comes until the windows
    /// that stand have stayed as they are for that long; once it has come, whatever comes later came by itself.
    /// </summary>
    internal sealed class Answer(IReadOnlyList<EntityBase> standing)
    {
        IReadOnlyList<EntityBase> standing = standing;
        double changedAt = Stage.Time;
        bool come;

        /// <summary>Whether the answer still comes, given the windows that stand now; once it has come, it stays so.</summary>
        public bool StillComing(IReadOnlyList<EntityBase> now)
        {
            if (come)
                return false;
            if (!now.SequenceEqual(standing))
                (standing, changedAt) = (now, Stage.Time);
            come = Stage.Time - changedAt >= TapPolicy.SettledAfterOpening;
            return !come;
        }
    }

    /// <summary>
    /// Waits for the window to show what the tap made of the game without a window; says whether it took the tap, as far as
    /// can be told: it shows the same, or at least no longer what both showed before. Until the window takes a tap on a
    /// panel that holds the calendar, as one that closes it, the window's calendar stands still: so it does meanwhile in the
    /// game without a window, else that game's months would run ahead, and what they open come there first.
    /// </summary>
    bool AwaitTaken(SKBitmap? before, bool calendarStill)
    {
        if (before is null)
        {
            real.CatchUp(CatchUpMs);
            return true;
        }
        if (calendarStill)
        {
            var calendar = GameTimeManager.Instance;
            calendar.AddTimeBlockCount();
            try
            {
                if (!real.HoldUntil(() => real.ShowsTheSame(out _) || !real.Shows(before), CatchUpMs / 1000.0))
                    return false;
            }
            finally
            {
                calendar.DeTimeBlockCount();
            }
        }
        return real.CatchUp(CatchUpMs) || !real.Shows(before);
    }

    /// <summary>
    /// Where the game without a window shows its screen with nothing over it that asks for an answer, and the window shows that
    /// screen under a dialogue's scrim, what chance gave the window alone lies over it, wherever the player stands: a random
    /// event's lines, its question or the gift of its answer. Taps it away as a player would, in the window alone: where a tap
    /// goes on through the lines or leaves a gift, and where that takes nothing, as a question waits for an answer, on its
    /// answers where they stand (the middle one, or either side of the middle, for an even number); says whether it tapped.
    /// </summary>
    public bool TakeAwayInTheWindowAlone()
    {
        if (ShownScreen.AsksForAnswer(player) || real.ShowsTheSameAt(belowTheWords) || !real.ShowsUnderScrim())
            return false;
        foreach (var (spot, what) in WindowAloneTaps())
        {
            using var before = real.Picture();
            TapInTheWindow(spot, $"{what} in the window alone");
            real.Hold(AnswerSeconds);
            if (!real.ShowsUnderScrim() || !real.Shows(before))
                break;
        }
        real.CatchUp(CatchUpMs);
        return true;
    }

    /// <summary>How long a tap in the window alone is given to show what it did.</summary>
    const double AnswerSeconds = 1;

    /// <summary>
    /// Where a tap in the window alone takes away what a random event gave it, in turn: below the words, and then where a
    /// question's answers stand, as a dialogue lays them out in a column around its middle.
    /// </summary>
    internal static (Vector2 Spot, string What)[] WindowAloneTaps()
    {
        var middle = new DialogPanel().Find("trans_choose")!.Position;
        float pitch = new ChooseBtnView().Find<Button>()!.FixedHeight.GetValueOrDefault() + Metrics.WideGap;
        return [(belowTheWords, "what covers the screen"), (middle, "the middle answer"),
            (middle + new Vector2(0, pitch / 2), "the upper middle answer")];
    }

    void TapInTheWindow(Vector2 world, string what)
    {
        var (_, _, width, height) = window.Geometry(screen);
        var pixel = new Viewport(width, height).ToPixels(world);
        screen.Run("xdotool", "mousemove", "--window", window.Id(screen)!, $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "1");
        real.Note($"taps {what}");
    }
}

namespace Cloudpeak.Playtest.Driving;

// Getting back to the game from whatever has opened over it.
public sealed partial class Driver
{
    /// <summary>
    /// The buttons that leave a window or answer its question, the one that does least first. Any whose name begins with
    /// "btn_close" closes a part of a window.
    /// </summary>
    static readonly string[] WaysOut = ["btn_quit", "btn_back", "btn_cancel", "btn_leave", "btn_ok", "btn_confirm"];

    /// <summary>More taps than this, and a window is taken to open others without end.</summary>
    const int MostClosingTaps = 60;

    /// <summary>How long, in game seconds, windows may take to offer a way out: a sign-in stamps its day first.</summary>
    const float ClosingSeconds = 30;

    /// <summary>
    /// Closes every open window, topmost first, as a player does who only wants to get back to the game: reads conversations
    /// and narrations to their end, and taps a window's close button, or where it has none, the button that leaves it or
    /// answers its question. A window that shows none of those within a second gets its first button tapped. Fails if
    /// windows are still open after that.
    /// </summary>
    public void CloseWindows()
    {
        int taps = 0;
        float waited = 0, unanswered = 0;
        for (ReadStory(); TopWindow() is { } window; ReadStory())
        {
            var way = NamedWayOut(window) ?? (unanswered >= ReachSeconds ? FirstButton(window) : null);
            if (way is { } point)
            {
                if (++taps > MostClosingTaps)
                    throw new PlaytestException($"The windows keep opening: {OpenWindows()}.");
                TapAt(point);
                unanswered = 0;
            }
            else
            {
                if (waited > ClosingSeconds)
                    throw new PlaytestException($"There is no way out of {OpenWindows()}. {DescribeScreen()}");
                Step();
                waited += FrameSeconds;
                unanswered += FrameSeconds;
            }
        }
    }

    /// <summary>The panels that are windows: those with a close button, whether or not it shows.</summary>
    static bool IsWindow(PanelBase panel) => panel.btn_emptyClose is not null;

    PanelBase? TopWindow() => FindAll<PanelBase>().LastOrDefault(IsWindow);

    string OpenWindows() => string.Join(", ", FindAll<PanelBase>().Where(IsWindow).Select(window => window.GetType().Name));

    void ReadStory()
    {
        Converse();
        if (IsOpen<PangBaiPanel>())
            ReadNarration();
    }

    /// <summary>The close button of the frame on top within the window, or of the window; else a button named as a way out.</summary>
    static Vector2? NamedWayOut(PanelBase window)
    {
        var buttons = Buttons(window).ToList();
        var closers = window.FindAll<Frame>(activeOnly: true).Reverse().Select(frame => frame.CloseButton)
            .Concat(window.btn_emptyClose is { } close ? [close] : [])
            .Concat(buttons.Where(button => button.Name.StartsWith("btn_close", StringComparison.Ordinal)));
        return FirstReachable(closers.Concat(WaysOut.SelectMany(name => buttons.Where(button => button.Name == name))));
    }

    static Vector2? FirstButton(PanelBase window) => FirstReachable(Buttons(window));

    /// <summary>The window's own controls, less the scrim around it, which only stands for its close button.</summary>
    static IEnumerable<Button> Buttons(PanelBase window) =>
        window.FindAll<Button>(activeOnly: true).Where(button => button.Parent is not Frame);

    /// <summary>The first that a tap would reach now: a scrim takes none until its pop-up has settled.</summary>
    static Vector2? FirstReachable(IEnumerable<Button> buttons) =>
        buttons.Where(TapPolicy.TakesPressNow).Select(Touch.PointOn).FirstOrDefault(point => point is not null);
}

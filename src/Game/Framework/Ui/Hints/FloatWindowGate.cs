namespace Cloudpeak.Framework;

/// <summary>
/// Lets toasts onto the screen, so that a flood of them, as a hostile server can send by the thousand, costs no more than a
/// few and leaves the game playable. Each asked for opens at once, as its own toast, unless the frame has opened
/// <see cref="MostStanding"/> already: the rest wait for the next frames, and of them only the newest few are kept. At
/// most <see cref="MostStanding"/> stand at once: a new one sends the oldest away.
/// </summary>
sealed class FloatWindowGate(PanelManager panels)
{
    /// <summary>More than the usual lines hold, and more than a player reads in the second that a toast stands.</summary>
    public const int MostStanding = 8;

    readonly Queue<(string Text, bool Plain)> waiting = [];
    long frame = -1;
    int openedInFrame;

    /// <summary>With <paramref name="plain"/> its tags show as the characters they are, as in a text from another player.</summary>
    public void Open(string text, bool plain)
    {
        NoteFrame();
        if (waiting.Count == 0 && openedInFrame < MostStanding)
        {
            Show((text, plain));
            return;
        }

        if (waiting.Count == MostStanding)
            waiting.Dequeue();
        waiting.Enqueue((text, plain));
    }

    /// <summary>Opens what waits, as many as a frame may.</summary>
    public void Update()
    {
        NoteFrame();
        while (waiting.Count > 0 && openedInFrame < MostStanding)
            Show(waiting.Dequeue());
    }

    void NoteFrame()
    {
        if (frame == Stage.FrameCount)
            return;
        frame = Stage.FrameCount;
        openedInFrame = 0;
    }

    void Show((string Text, bool Plain) toast)
    {
        openedInFrame++;
        var standing = panels.panelList.OfType<FloatWindowPanel>();
        if (standing.Count() >= MostStanding)
            standing.First().Close();
        panels.OpenPanel<FloatWindowPanel>(panels.trans_layer3, toast.Text, toast.Plain);
    }
}

namespace Cloudpeak.Look;

/// <summary>A blank scroll that rolls up where a pop-up was, so that the panel itself can go back to its pool at once.</summary>
sealed class ScrollExit : Node
{
    readonly Box scrim = Scrim(Palette.Scrim);
    readonly Node sheet = ScrollFrame.BlankScroll(new Node());

    public ScrollExit() => this.Fill().PassThrough().Hidden().Add(scrim, sheet);

    public void Play(ScrollFrame frame)
    {
        Stop();
        Active = true;
        sheet.Size = frame.Sheet.Size;
        sheet.WorldPosition = frame.Sheet.WorldPosition;
        Show(1);
        this.TweenNumber(1, 0, Motion.PanelOut, Show).OnComplete(Stop);
    }

    public void Stop() => Active = false;

    void Show(float left)
    {
        Alpha = left;
        sheet.Scale = new Vector2(1, 0.6f + 0.4f * left);
    }
}

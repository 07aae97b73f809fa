namespace Cloudpeak.Framework;

// A panel's constructor calls one of these with its content, top to bottom. A window holds the calendar while it is open,
// unless it says otherwise: time passes only on the mountain, the maps and the scenes themselves.
public abstract partial class PanelBase
{
    /// <summary>Null for a panel that lays itself out: a scene, a head-up display, a part of another panel.</summary>
    internal Frame? Frame { get; private set; }

    /// <summary>A hanging scroll as high as its content.</summary>
    protected Frame Popup(FrameTitle title, params ReadOnlySpan<Node> content) => Popup(title, true, content);

    protected Frame Popup(FrameTitle title, bool blockTime, params ReadOnlySpan<Node> content) =>
        Mount(new ScrollFrame(title, ScrollFrame.FullWidth, null, content), blockTime);

    /// <summary>A scroll of nearly the screen's height, for lists and tabs.</summary>
    protected Frame TallPopup(FrameTitle title, params ReadOnlySpan<Node> content) => TallPopup(title, true, content);

    protected Frame TallPopup(FrameTitle title, bool blockTime, params ReadOnlySpan<Node> content) =>
        Mount(new ScrollFrame(title, ScrollFrame.FullWidth, ScrollFrame.TallHeight, content), blockTime);

    /// <summary>A narrower scroll, for a question or a short message.</summary>
    protected Frame Dialog(FrameTitle title, params ReadOnlySpan<Node> content) => Dialog(title, true, content);

    protected Frame Dialog(FrameTitle title, bool blockTime, params ReadOnlySpan<Node> content) =>
        Mount(new ScrollFrame(title, ScrollFrame.DialogWidth, null, content), blockTime);

    /// <summary>A whole screen of paper, with a back button.</summary>
    protected PageFrame Page(FrameTitle title, params ReadOnlySpan<Node> content) => Page(title, true, content);

    protected PageFrame Page(FrameTitle title, bool blockTime, params ReadOnlySpan<Node> content) =>
        Mount(new PageFrame(title, Ground.Paper, content), blockTime);

    /// <summary>A whole screen of night sky, for rites and draws.</summary>
    protected PageFrame NightPage(FrameTitle title, params ReadOnlySpan<Node> content) => NightPage(title, true, content);

    protected PageFrame NightPage(FrameTitle title, bool blockTime, params ReadOnlySpan<Node> content) =>
        Mount(new PageFrame(title, Ground.Night, content), blockTime);

    /// <summary>Content straight on a deep scrim, closed by a tap anywhere: a moment's reveal, during which time goes on.</summary>
    protected Frame Overlay(params ReadOnlySpan<Node> content) => Overlay(false, content);

    protected Frame Overlay(bool blockTime, params ReadOnlySpan<Node> content) => Mount(new OverlayFrame(content), blockTime);

    T Mount<T>(T frame, bool pausesCalendar) where T : Frame
    {
        Frame = Add(frame);
        blockTime = pausesCalendar;
        btn_emptyClose = frame.CloseButton;
        trans_content = frame.Sheet;
        return frame;
    }
}

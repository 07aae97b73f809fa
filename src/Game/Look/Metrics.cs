namespace Cloudpeak.Look;

/// <summary>The gaps and sizes that screens share, in design units.</summary>
public static class Metrics
{
    public const float SmallGap = 8;
    public const float Gap = 16;
    public const float WideGap = 24;
    public const float SectionGap = 36;
    public const float ScreenMargin = 24;
    public const float TouchTarget = 88;
    public const float CellSize = 148;
    public const float PersonSize = 180;
    public const float TopBarHeight = 168;

    /// <summary>How high the main screens lay out their bottom bar, from the foot of the screen.</summary>
    public const float BottomBarHeight = 180;

    /// <summary>
    /// How high above the foot of a main screen what floats over it stands at its lowest, as its bar is laid out: a small gap
    /// over the bar. The floor that the notices and the chat strip read off the bar as it shows is the same.
    /// </summary>
    public const float OverBottomBar = BottomBarHeight + SmallGap;

    /// <summary>How high the bottom bar's lacquer stands at its lowest, at the ends, below the rise in its middle.</summary>
    public const float BottomBarLacquer = 156;

    /// <summary>The main screen's chat strip, and the gap that what stands above it keeps, as its next lane does.</summary>
    public const float ChatStripHeight = 112, ChatStripGap = 12;

    /// <summary>How high the bottom bar and the chat strip over it reach, the strip standing on the floor over the bar.</summary>
    const float ChatStripTop = OverBottomBar + ChatStripHeight;

    /// <summary>How high what a screen sets just over the chat strip stands: the strip's own gap above it.</summary>
    public const float AboveChatStrip = ChatStripTop + ChatStripGap;
}

/// <summary>The durations that screens share, in seconds.</summary>
public static class Motion
{
    public const float Tab = 0.15f;
    public const float PanelIn = 0.22f;
    public const float PanelOut = 0.14f;
    public const float Bar = 0.3f;
    public const float LossTrail = 0.4f;
    public const float Breath = 2.4f;

    /// <summary>Grows and fades a node into place.</summary>
    public static void PopIn(this Node node, float fromScale = 0.92f, float seconds = PanelIn)
    {
        node.GrowIn(fromScale, seconds);
        node.FadeIn(seconds / 2);
    }

    /// <summary>Grows a node into place, as opaque as it is throughout.</summary>
    public static void GrowIn(this Node node, float fromScale = 0.92f, float seconds = PanelIn)
    {
        node.KillTweens();
        node.SetScale(fromScale);
        node.ScaleTo(1, seconds).Ease(Ease.OutCubic);
    }

    public static void FadeIn(this Node node, float seconds = PanelIn / 2)
    {
        node.Alpha = 0;
        node.FadeTo(1, seconds);
    }
}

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
    public const float BottomBarHeight = 176;

    /// <summary>How high the bottom bar's lacquer stands at its lowest, at the ends, below the rise in its middle.</summary>
    public const float BottomBarLacquer = 156;

    /// <summary>The main screen's chat strip, and how far it stands above the bottom bar.</summary>
    public const float ChatStripHeight = 112, ChatStripGap = 12;

    /// <summary>How high the bottom bar and the chat strip over it reach.</summary>
    public const float ChatStripTop = BottomBarHeight + ChatStripGap + ChatStripHeight;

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

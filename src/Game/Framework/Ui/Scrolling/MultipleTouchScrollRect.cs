namespace Cloudpeak.Framework;

/// <summary>A map that is dragged both ways and zoomed. On the desktop the wheel stands for the pinch.</summary>
public sealed class MultipleTouchScrollRect : ScrollView
{
    public MultipleTouchScrollRect(Node content) : base(content, Axes.Both)
    {
        ZoomRange = (0.6f, 1.5f);
        Alignment = Anchor.Center;
    }
}

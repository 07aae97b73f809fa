namespace Cloudpeak.Engine.Widgets;

/// <summary>A flash of colour over the whole screen. It takes no input.</summary>
public static class ScreenFlash
{
    /// <summary>Shows the colour at once, and fades it away.</summary>
    public static Tween Play(Color color, float seconds)
    {
        var sheet = Stage.Root.Add(new Box(Role.Scrim, color).Fill().Named(nameof(ScreenFlash)));
        return sheet.FadeTo(0, seconds).OnComplete(sheet.Destroy);
    }
}

namespace Cloudpeak.Framework;

/// <summary>The glow over the frame of an item of gold quality (jinse wupin).</summary>
public sealed class jinsewuping : SingleViewBase
{
    public jinsewuping() => this.Playing(Role.Passing).Fill().Float().PassThrough().Add(
        new Box(Role.Picture, Color.Clear, 16).Stroke(Palette.GoldLight.WithAlpha(0.8f), 4).Fill().Margin(-3),
        Image("Kit/glow").Bearing(Trait.SoftLight).Tint(Palette.PaperLight.WithAlpha(0.5f)).Fill(),
        Icon("Kit/spark", 40).Anchor(Anchor.TopRight, 14, 14));
}

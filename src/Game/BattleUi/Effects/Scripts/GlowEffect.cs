namespace Cloudpeak.BattleUi;

/// <summary>Gives the image that holds it a glow in the shape of its sprite, drawn by a twin behind everything beside it.</summary>
public sealed class GlowEffect : Node
{
    const float MarginPerRange = 5;

    /// <summary>The glow may reach five times this far beyond each edge.</summary>
    public float glowRange { get; set; } = 5;

    /// <summary>How far the glow does reach, in the units of <see cref="glowRange"/>.</summary>
    public float glowSize { get; set; } = 1.5f;

    public float glowStrength { get; set; } = 0.5f;

    public Color glowColor { get; set; } = Color.White;

    public Image? glowObject { get; private set; }

    public void GenerateGlowObject()
    {
        if (glowObject is not null || Parent is not Image { Parent: { } holder } source)
            return;
        glowObject = holder.Add(new Image { Sprite = source.Sprite, Name = $"{source.Name}_GlowEffect" }
            .Size(source.Width, source.Height).At(source.Position.X, source.Position.Y));
        glowObject.SendToBack();
        UpdateEffect();
    }

    /// <summary>Applies changed settings to the glow.</summary>
    public void UpdateEffect() =>
        glowObject?.Glow = new Halo(glowColor.WithAlpha(glowColor.A * glowStrength), Math.Min(glowSize, glowRange) * MarginPerRange);

    protected override void OnUpdate(float deltaTime) => GenerateGlowObject();
}

namespace Cloudpeak.DiscipleUi;

/// <summary>
/// A talent on its way to the disciple, as a light of its quality's colour. Arguments: its world position, the quality.
/// </summary>
public sealed class FlyTalentView : SingleViewBase
{
    readonly Figure effect = new("Effects/glow");

    public FlyTalentView() => this.Float().PassThrough().Add(effect);

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        WorldPosition = Arg<Vector2>(0);
        Play("Effects/glow", "loop", loop: true);
    }

    public void OnBoom() => Play("Effects/burst", "play", loop: false);

    void Play(string block, string clip, bool loop)
    {
        var quality = Arg<Quality>(1);
        effect.Active = quality is >= Quality.Green and <= Quality.Gold;
        if (!effect.Active)
            return;
        effect.Load(block);
        effect.Skin = quality.ToString().ToLowerInvariant();
        effect.Play(clip, loop);
    }
}

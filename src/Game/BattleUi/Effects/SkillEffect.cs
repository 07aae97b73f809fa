namespace Cloudpeak.BattleUi;

/// <summary>The effect of a skill, a buff or a reaction, which the tables name by its class. Its holder closes with it.</summary>
public abstract class SkillEffect(Hue hue, ReadOnlySpan<Cue> cues, string? sound = null) : ComposedEffect(hue, cues)
{
    protected const string HealSound = "Audio/hit_heal", ShieldSound = "Audio/hit_shield";

    SkillEffectSingleParent? holder;

    /// <summary>The resource path of the sound that it makes when it opens, if any.</summary>
    public string? Sound { get; } = sound;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        holder = Parent as SkillEffectSingleParent;
        if (Sound is not null && !AuditionManager.Instance.muteAudio)
            AuditionManager.Instance.PlayVoice(AudioClip.Load(Sound));
    }

    public override void OnClose()
    {
        base.OnClose();
        if (holder is { IsOpen: true })
            holder.Close();
        holder = null;
    }
}

/// <summary>Holds one skill effect in the battle scene, which mirrors it for the enemy's side.</summary>
public sealed class SkillEffectSingleParent : SingleViewBase
{
    public SkillEffectSingleParent() => this.Float().PassThrough();
}

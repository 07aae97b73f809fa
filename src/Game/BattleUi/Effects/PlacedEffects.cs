using static Cloudpeak.BattleUi.Block;

namespace Cloudpeak.BattleUi;

/// <summary>An effect that is played at a world position, which is its argument.</summary>
public abstract class PlacedEffect(Hue hue, params ReadOnlySpan<Cue> cues) : ComposedEffect(hue, cues)
{
    public override void Init(params object?[] args)
    {
        base.Init(args);
        Place(Arg<Vector2>(0));
    }

    protected virtual void Place(Vector2 position) => WorldPosition = position;
}

/// <summary>The fog in which a fighter falls, flees or changes phase.</summary>
public sealed class DeathFogView() : ComposedEffect(Hue.Smoke,
    new Cue(Mist).Sized(1.3f), new Cue(Mist).Moved(-40, 170).Sized(1.3f), new Cue(Mist).Moved(30, 320).At(0.1f),
    new Cue(Ring).Moved(0, 170));

/// <summary>The flash in which a fighter is switched in. Arguments: its position in its holder.</summary>
public sealed class qiehuanrenwutexiao() : PlacedEffect(Hue.Blue, new Cue(Pillar).Sized(1.1f, 0.9f), new Cue(Rise))
{
    protected override void Place(Vector2 position) => Position = position;
}

/// <summary>The flash over a skill button when the energy is full.</summary>
public sealed class zhandouCD() : PlacedEffect(Hue.Gold, new Cue(Ring).Sized(0.7f), new Cue(Spark).Sized(0.7f));

/// <summary>A disciple draws in qi for a breakthrough (dujie).</summary>
public sealed class dizidujie_xishou() : PlacedEffect(Hue.Light, new Cue(Gather).Sized(1.2f), new Cue(Block.Glow).At(0.5f));

/// <summary>The breakthrough succeeds.</summary>
public sealed class dujie_dizidujiechenggong() : PlacedEffect(Hue.Gold,
    new Cue(Pillar).Moved(0, -180).Sized(0.8f), new Cue(Lotus).Moved(0, -180), new Cue(Ring).Sized(1.3f), new Cue(Spark));

/// <summary>The breakthrough fails.</summary>
public sealed class dizidujie_dujieshibai() : PlacedEffect(Hue.Storm,
    new Cue(Bolt).Moved(0, -120).Sized(0.7f), new Cue(Mist).In(Hue.Smoke).At(0.15f));

/// <summary>Qi drawn in, at a position in its holder.</summary>
public sealed class dujie_xishou() : PlacedEffect(Hue.Blue, new Cue(Gather).Sized(1.5f), new Cue(Vortex))
{
    protected override void Place(Vector2 position) => Position = position;
}

/// <summary>The trail (tuowei) of a flying pill, which stays until it is closed. Arguments: its world position.</summary>
public sealed class danyao_tuowei : SingleViewBase
{
    public danyao_tuowei() => this.Float().Holding(new Trail { Color = Palette.GoldLight }, Kit.Glow(96));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        WorldPosition = Arg<Vector2>(0);
    }
}

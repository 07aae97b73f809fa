namespace Cloudpeak.BattleUi;

/// <summary>The puppets under "Effects/" of which every effect is composed.</summary>
public enum Block
{
    Slash, Claw, Spark, Burst, Ring, Gather, Glow, Mist, Vortex, Sigil, Shield,
    Bolt, Swordrain, Pillar, Wave, Flame, Shard, Aura, Rise, Lotus, Tornado,
    Orb, Sword, Beam,
}

/// <summary>The colours in which a <see cref="Block"/> can be drawn.</summary>
public enum Hue { Water, Fire, Storm, Ice, Light, Dark, Green, Blue, Purple, Orange, Gold, Blood, Smoke }

/// <summary>One block of an effect: where it plays, when, and how it is changed.</summary>
public readonly record struct Cue(Block Block, Vector2 Place = default)
{
    public float Start { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    public float Turn { get; init; }

    public float Alpha { get; init; } = 1;

    /// <summary>Null for the colour of the whole effect.</summary>
    public Hue? Hue { get; init; }

    /// <summary>Where the block flies from and for how long, to arrive at <see cref="Place"/> at <see cref="Start"/>.</summary>
    public (Vector2 From, float Seconds)? Flight { get; init; }

    /// <summary>Whether it loops until the effect is closed.</summary>
    public bool Lasts { get; init; }

    public Cue At(float seconds) => this with { Start = seconds };

    public Cue Sized(float scale) => Sized(scale, scale);

    public Cue Sized(float x, float y) => this with { Scale = new Vector2(x, y) };

    public Cue Moved(float x, float y) => this with { Place = Place + new Vector2(x, y) };

    public Cue Turned(float degrees) => this with { Turn = degrees };

    public Cue In(Hue hue) => this with { Hue = hue };

    public Cue Lasting(float alpha = 1) => this with { Lasts = true, Alpha = alpha };

    public Cue From(Vector2 origin, float seconds) => this with { Flight = (origin, seconds) };
}

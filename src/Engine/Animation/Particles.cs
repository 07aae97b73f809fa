using System.Runtime.InteropServices;

namespace Cloudpeak.Engine.Animation;

/// <summary>A span from which each particle draws its own value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>One live particle, in its emitter's space. Its colour is multiplied by the emitter's.</summary>
public record struct Particle(Vector2 Position, Vector2 Velocity, float Size, float Spin, float Lifetime, Color Color)
{
    public float Age { get; set; }
}

/// <summary>Emits sprites, or else discs, from its box, which is a point unless sized. They fly, shrink and fade.</summary>
public class Particles : Graphic
{
    const int MostAlive = 1000;
    const float FadeFrom = 0.6f;

    // Emitters have a generator of their own, so that what is drawn never disturbs the game's chances.
    static Random random = new(Host.Seed);

    readonly List<Particle> alive = [];
    float owed;

    static Particles() => StaticState.OnReset(() => random = new Random(Host.Seed));

    public Particles(string? spritePath = null) => Sprite = Sprite.Load(spritePath);

    public Sprite? Sprite { get; set; }

    /// <summary>Particles a second while the node is active; 0 leaves it to <see cref="Burst"/>.</summary>
    public float Rate { get; set; }

    public Spread Lifetime { get; set; } = new(0.5f, 1);

    public Spread Speed { get; set; } = new(100, 200);

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public Spread Direction { get; set; } = new(0, 360);

    /// <summary>A particle's width at birth.</summary>
    public Spread StartSize { get; set; } = new(10, 20);

    /// <summary>The share of its size that a particle has left when it dies.</summary>
    public float EndScale { get; set; } = 0.3f;

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The live particles, which may be changed in place.</summary>
    public Span<Particle> Alive => CollectionsMarshal.AsSpan(alive);

    public void Burst(int count)
    {
        var box = Bounds;
        for (int i = 0; i < count && alive.Count < MostAlive; i++)
        {
            var place = box.Min + box.Size * new Vector2(random.NextSingle(), random.NextSingle());
            var (sin, cos) = float.SinCos(float.DegreesToRadians(Direction.Draw(random)));
            var velocity = new Vector2(cos, sin) * Speed.Draw(random);
            alive.Add(new Particle(place, velocity, StartSize.Draw(random), Spin.Draw(random), Lifetime.Draw(random), Color.White));
        }
    }

    public void Clear()
    {
        alive.Clear();
        owed = 0;
        Redraw();
    }

    protected override void OnDisable() => Clear();

    protected override void OnUpdate(float deltaTime)
    {
        if (alive.Count > 0)
            Redraw();
        foreach (ref var particle in Alive)
        {
            particle.Age += deltaTime;
            particle.Velocity += Gravity * deltaTime;
            particle.Position += particle.Velocity * deltaTime;
        }
        alive.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        owed += Rate * deltaTime;
        if (owed >= 1)
            Burst((int)owed);
        owed %= 1;
    }

    protected override void DrawWhole(Painter painter, Rect bounds)
    {
        foreach (var particle in Alive)
        {
            float spent = particle.Age / particle.Lifetime;
            float size = particle.Size * float.Lerp(1, EndScale, spent);
            var place = Matrix3x2.CreateScale(size / (Sprite?.Size.X ?? size))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * particle.Age));
            float alpha = Math.Min(1, (1 - spent) / (1 - FadeFrom));
            using var scope = painter.Push(place with { Translation = particle.Position }, alpha);
            painter.Smooth = true;
            if (Sprite is { } sprite)
                painter.DrawSprite(sprite, Rect.Around(Vector2.Zero, sprite.Size), Color * particle.Color);
            else
                painter.FillDisc(Vector2.Zero, size / 2, Color * particle.Color);
        }
    }
}

namespace Cloudpeak.BattleUi;

/// <summary>A fountain of motes, which turn red on entering a zone and cyan on leaving it. Arguments: its position.</summary>
public sealed class SingleColdZoneEffect : FinishKillEffect
{
    static readonly Color Inside = Color.FromBytes(255, 0, 0), Outside = Color.FromBytes(0, 255, 255);
    static readonly Rect Zone = Rect.Around(new Vector2(0, 160), new Vector2(400, 120));

    readonly Particles motes;

    public SingleColdZoneEffect() : base(2) =>
        motes = Add(new Particles { Rate = 40, Direction = new(60, 120), Speed = new(280, 360), Lifetime = 1 });

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Position = Arg<Vector2>(0);
    }

    /// <summary>A mote has struck another object.</summary>
    public void OnParticleCollision(Node other) => Log.Info(other.Name);

    protected override void OnLateUpdate(float deltaTime)
    {
        bool crossed = false;
        foreach (ref var mote in motes.Alive)
        {
            bool inside = Zone.Contains(mote.Position);
            if (inside == (mote.Color == Inside))
                continue;
            mote.Color = inside ? Inside : Outside;
            crossed = true;
        }
        if (crossed)
            Log.Info("触发了");
    }
}

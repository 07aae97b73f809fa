namespace Cloudpeak.BattleUi;

/// <summary>A value against its limit, as a bar shows it. Its text is "value/limit".</summary>
readonly record struct Gauge(int Value, int Limit)
{
    public float Share => Limit > 0 ? (float)Value / Limit : 0;

    public override string ToString() => $"{Value}/{Limit}";
}

/// <summary>Reads a fighter's gauges, and moves the bars that show them.</summary>
static class Gauges
{
    extension(PeopleData p)
    {
        public Gauge HpGauge => new(p.HitPoints, p.MaxHitPoints);

        public Gauge EnergyGauge => new(p.Energy, p.BattleLimit(PropertyIdType.MpNum));
    }

    extension(Image bar)
    {
        /// <summary>Sets the fill at once, ending any move.</summary>
        public void SetFill(float share)
        {
            bar.KillTweens();
            bar.FillAmount = share;
        }

        /// <summary>Moves the fill from where it stands, ending any earlier move.</summary>
        public Tween Refill(float share, float seconds)
        {
            bar.KillTweens();
            return bar.FillTo(share, seconds);
        }
    }
}

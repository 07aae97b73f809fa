/*
 * Plays a set of cues as one effect. The constructor builds one figure per cue and works out the
 * total time from them. Init hides the figures and starts each at once or after its delay; Play
 * then shows the figure and, unless it loops in place, hides it when its clip or flight ends.
 */
namespace Cloudpeak.BattleUi;

/// <summary>An effect made of cues. It lasts until the last of them is over, or for good if one of them loops.</summary>
public abstract class ComposedEffect : FinishKillEffect
{
    const string Once = "play", Loop = "loop";

    readonly (Cue Cue, Figure Figure)[] parts;

    protected ComposedEffect(Hue hue, params ReadOnlySpan<Cue> cues)
    {
        parts = [.. cues.ToArray().Select(cue => (cue, Add(FigureOf(cue, hue))))];
        // At least one cue is needed, because Max throws on an empty sequence.
        totalTime = parts.Any(part => part.Cue.Lasts) ? Endless : parts.Max(part => EndOf(part.Cue, part.Figure));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        foreach (var (cue, figure) in parts)
        {
            figure.Active = false;
            // A flight sets off early to land at Start: with Start 0.5 and a flight of 0.3
            // seconds, it leaves at 0.2.
            float delay = cue.Start - (cue.Flight?.Seconds ?? 0);
            if (delay > 0)
                this.After(delay, () => Play(cue, figure));
            else
                Play(cue, figure);
        }
    }

    static Figure FigureOf(Cue cue, Hue hue) => new Figure($"Effects/{Lower(cue.Block)}")
    {
        Skin = Lower(cue.Hue ?? hue),
        Scale = cue.Scale,
        Rotation = cue.Flight is { } flight ? AngleOf(cue.Place - flight.From) + cue.Turn : cue.Turn,
        Alpha = cue.Alpha,
    }.At(cue.Place.X, cue.Place.Y);

    static string Lower(Enum name) => name.ToString().ToLowerInvariant();

    static float AngleOf(Vector2 way) => float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));

    static float EndOf(Cue cue, Figure figure) => cue.Start + (cue.Flight is null ? figure.LengthOf(Once) : 0);

    static void Play(Cue cue, Figure figure)
    {
        figure.Active = true;
        // A flying block loops to fill its flight, and the end of the move hides it. Without a
        // loop clip it plays once.
        bool loops = (cue.Lasts || cue.Flight is not null) && figure.HasClip(Loop);
        figure.Play(loops ? Loop : Once, loops, loops ? null : () => figure.Active = false);
        if (cue.Flight is not var (from, seconds))
            return;
        figure.Position = from;
        figure.MoveTo(cue.Place, seconds).Ease(Ease.Linear).OnComplete(() => figure.Active = false);
    }
}

using Cloudpeak.Engine.Animation;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>A track as written: for a part by name, and so for all its copies.</summary>
sealed record TrackDraft(string Part, PoseChannel Channel, Keyframe[] Keys, Statement Source)
{
    Ease Ease { get; init; } = Ease.InOutSine;

    float Lag { get; init; }

    float Stagger { get; init; }

    /// <summary>Reads a channel, its keys and its options, up to a semicolon or the end of the line.</summary>
    public static TrackDraft Read(string part, Statement line)
    {
        var name = line.Word();
        if (!Enum.TryParse<PoseChannel>(name.Replace("-", ""), ignoreCase: true, out var channel) || !char.IsLetter(name[0]))
            throw line.Fault($"There is no channel \"{name}\".");
        var track = new TrackDraft(part, channel, ReadKeys(line, channel is PoseChannel.Y or PoseChannel.Turn ? -1 : 1), line);
        while (line.HasMore && !line.Take(";"))
        {
            track = line.Word() switch
            {
                "linear" => track with { Ease = Ease.Linear },
                "in" => track with { Ease = Ease.InQuad },
                "out" => track with { Ease = Ease.OutCubic },
                "lag" => track with { Lag = line.Number() },
                "stagger" => track with { Stagger = line.Number() },
                var other => throw line.Fault($"A track has no option \"{other}\"."),
            };
        }
        return track;
    }

    /// <summary>The track of one copy. Staggered copies start one after another, and the last ends with the clip.</summary>
    public FigureTrack For(int part, int copy, int copies)
    {
        float span = 1 - Stagger * (copies - 1);
        if (span <= 0)
            throw Source.Fault("The stagger leaves the copies no time.");
        var keys = Array.ConvertAll(Keys, key => key with { Time = Stagger * copy + key.Time * span });
        return new FigureTrack(part, Channel, keys, Ease, Lag * (copy + 1));
    }

    static Keyframe[] ReadKeys(Statement line, int sign)
    {
        List<string[]> words = [];
        while (line.AtNumber)
            words.Add(line.Word().Split(':', 2));
        var keys = words
            .Select((key, i) => new Keyframe(
                key.Length == 2 ? line.Parse(key[0]) : i / Math.Max(1f, words.Count - 1), sign * line.Parse(key[^1])))
            .ToArray();
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.Time <= pair.Second.Time)
            ? keys
            : throw line.Fault("A track needs keys, in order of time.");
    }
}

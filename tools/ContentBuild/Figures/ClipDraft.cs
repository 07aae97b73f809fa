using Cloudpeak.Engine.Animation;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>A clip as its sources have set it so far. A later track replaces an earlier one of its part and channel.</summary>
sealed class ClipDraft(Statement declaration)
{
    readonly Dictionary<(string Part, PoseChannel Channel), TrackDraft> tracks = [];

    public Statement Source => declaration;

    public float Seconds { get; private set; }

    public string? Skin { get; private set; }

    public IEnumerable<TrackDraft> Tracks => tracks.Values;

    /// <summary>Reads the rest of a clip's heading: its length, a clip to copy and a skin, each optional.</summary>
    public void Apply(Statement line, IReadOnlyDictionary<string, ClipDraft> others)
    {
        while (line.HasMore)
        {
            if (line.Take("like"))
                Copy(others.GetValueOrDefault(line.Word()) ?? throw line.Fault("No earlier clip has that name."));
            else if (line.Take("skin"))
                Skin = line.Word();
            else
                Seconds = line.Number();
        }
        if (Seconds <= 0)
            throw line.Fault("A clip needs a length in seconds.");
    }

    public void AddTracks(string part, Statement line)
    {
        do
            Add(TrackDraft.Read(part, line));
        while (line.HasMore);
    }

    void Add(TrackDraft track) => tracks[(track.Part, track.Channel)] = track;

    void Copy(ClipDraft other)
    {
        Seconds = other.Seconds;
        foreach (var track in other.Tracks.ToList())
            Add(track);
    }
}

using System.Numerics;
using Cloudpeak.Engine.Animation;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>A draft with its names resolved: every copy of a part is a joint of its own, and tracks point at joints.</summary>
sealed class Puppet
{
    readonly FigureDraft draft;

    // A part with copies has a carrier before each, which spreads them out and leaves the copy's own pose to the clips.
    readonly List<(PartDraft Part, int Copy, bool IsCarrier)> joints = [];

    public Puppet(FigureDraft draft)
    {
        this.draft = draft;
        foreach (var part in draft.Parts.Values)
        {
            for (int copy = 0; copy < part.Copies; copy++)
            {
                if (part.Copies > 1)
                    joints.Add((part, copy, true));
                joints.Add((part, copy, false));
            }
        }
        Parts = [.. Enumerable.Range(0, joints.Count).Select(Resolve)];
        RejectCycles();
        Clips = draft.Clips.ToDictionary(clip => clip.Key, clip => Resolve(clip.Value));
    }

    public FigurePart[] Parts { get; }

    public Dictionary<string, FigureClip> Clips { get; }

    /// <summary>For each joint, the part whose picture it shows; null for a carrier.</summary>
    public IEnumerable<PartDraft?> Shown => joints.Select(joint => joint.IsCarrier ? null : joint.Part);

    FigurePart Resolve(int index)
    {
        var (part, copy, isCarrier) = joints[index];
        int parent = part.Parent is { } name ? JointsOf(name, part.Source)[0] : -1;
        return isCarrier
            ? new FigurePart("", parent, Vector2.Zero, part.Carrier(copy))
            : new FigurePart(part.Name, part.Copies > 1 ? index - 1 : parent, part.Pivot, part.Rest);
    }

    FigureClip Resolve(ClipDraft clip)
    {
        if (clip.Skin != null && !draft.Skins.Contains(clip.Skin))
            throw clip.Source.Fault($"There is no skin {clip.Skin}.");
        var tracks = from track in clip.Tracks
                     let targets = JointsOf(track.Part, track.Source)
                     from target in targets
                     select track.For(target, joints[target].Copy, targets.Length);
        return new FigureClip(clip.Seconds, [.. tracks], clip.Skin);
    }

    int[] JointsOf(string name, Statement user) => draft.Parts.ContainsKey(name)
        ? [.. Enumerable.Range(0, joints.Count).Where(i => !joints[i].IsCarrier && joints[i].Part.Name == name)]
        : throw user.Fault($"There is no part {name}.");

    void RejectCycles()
    {
        for (int start = 0; start < Parts.Length; start++)
        {
            for (int joint = start, depth = 0; joint >= 0; joint = Parts[joint].Parent)
            {
                if (++depth > Parts.Length)
                    throw joints[joint].Part.Source.Fault("This part lies inside itself.");
            }
        }
    }
}

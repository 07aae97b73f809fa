namespace Cloudpeak.Engine.Animation;

/// <summary>The present pose of one puppet's parts.</summary>
public sealed class Skeleton
{
    readonly FigurePart[] parts;
    readonly PartPose[] poses, heldPoses;

    public Skeleton(FigurePart[] parts)
    {
        this.parts = parts;
        poses = [.. parts.Select(part => part.Rest)];
        heldPoses = [.. poses];
    }

    public int PartCount => parts.Length;

    /// <summary>Remembers the present pose, for <see cref="Pose"/> to blend from.</summary>
    public void Hold() => poses.CopyTo(heldPoses, 0);

    /// <summary>Takes the pose of a clip, or the rest pose without one. A weight below 1 keeps some of the held pose.</summary>
    public void Pose(FigureClip? clip, float progress, float weight = 1)
    {
        for (int i = 0; i < parts.Length; i++)
            poses[i] = parts[i].Rest;
        foreach (var track in clip?.Tracks ?? [])
            poses[track.Part] = poses[track.Part].With(track.Channel, track.Sample(progress));
        for (int i = 0; weight < 1 && i < parts.Length; i++)
            poses[i] = PartPose.Lerp(heldPoses[i], poses[i], weight);
    }

    /// <summary>Maps a part's space to the figure's, and gives its opacity through all its ancestors.</summary>
    public (Matrix3x2 Matrix, float Alpha) Place(int part)
    {
        var (matrix, alpha) = (Matrix3x2.Identity, 1f);
        for (int i = part; i >= 0; i = parts[i].Parent)
        {
            matrix *= poses[i].ToMatrix(parts[i].Pivot);
            alpha *= poses[i].Alpha;
        }
        return (matrix, alpha);
    }
}

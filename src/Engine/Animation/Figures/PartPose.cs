namespace Cloudpeak.Engine.Animation;

/// <summary>What a track animates. Shifts and turns add to a part's rest pose, scales multiply it and alpha replaces it.</summary>
public enum PoseChannel { X, Y, Turn, Scale, ScaleX, ScaleY, Alpha }

/// <summary>How a part lies in its parent. <paramref name="Turn"/> is in degrees, anticlockwise.</summary>
public readonly record struct PartPose(Vector2 Offset, float Turn, Vector2 Scale, float Alpha)
{
    public static PartPose Identity => new(Vector2.Zero, 0, Vector2.One, 1);

    public static PartPose Lerp(in PartPose from, in PartPose to, float t) => new(
        Vector2.Lerp(from.Offset, to.Offset, t),
        from.Turn + t * (float)Math.IEEERemainder(to.Turn - from.Turn, 360),
        Vector2.Lerp(from.Scale, to.Scale, t),
        float.Lerp(from.Alpha, to.Alpha, t));

    public PartPose With(PoseChannel channel, float value) => channel switch
    {
        PoseChannel.X => this with { Offset = Offset + new Vector2(value, 0) },
        PoseChannel.Y => this with { Offset = Offset + new Vector2(0, value) },
        PoseChannel.Turn => this with { Turn = Turn + value },
        PoseChannel.Scale => this with { Scale = Scale * value },
        PoseChannel.ScaleX => this with { Scale = Scale * new Vector2(value, 1) },
        PoseChannel.ScaleY => this with { Scale = Scale * new Vector2(1, value) },
        _ => this with { Alpha = value },
    };

    public Matrix3x2 ToMatrix(Vector2 pivot)
    {
        var matrix = Matrix3x2.CreateScale(Scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn), pivot);
        matrix.Translation += Offset;
        return matrix;
    }
}

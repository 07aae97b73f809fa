namespace Cloudpeak.Engine.Animation;

public partial class Figure
{
    /// <summary>How many poses of each clip are looked at for the sizes that its parts are drawn at.</summary>
    const int PosesLookedAt = 24;

    /// <summary>
    /// Starts making, on another thread and one after another, the rasters that playing each of the figure's clips would
    /// draw its parts from at the stage's present scale, with the figure drawn in the stage's space as it stands in its
    /// parents now: so that an effect about to be shown for the first time does not have its frames wait while its parts
    /// are painted, size after size, as they grow. Only where the host measures ahead, once a frame has been drawn. Returns
    /// the last of the work, or <paramref name="after"/> if none was begun.
    /// </summary>
    /// <param name="after">Work to begin after, as one of a series that should not take many threads at once.</param>
    public Task? RasteriseAhead(Task? after = null)
    {
        if (data is null || !Host.Services.MeasuresAhead || StageRenderer.Scale <= 0)
            return after;

        var bounds = Bounds;
        float fit = bounds.IsEmpty ? 1 : Math.Min(bounds.Width / data.Box.Width, bounds.Height / data.Box.Height);
        var toStage = Matrix3x2.CreateScale(fit) * WorldMatrix;
        var posed = new Skeleton(data.Parts);
        var made = new HashSet<(Sprite Sprite, RasterSize Size)>();
        foreach (var clip in data.Clips.Values)
        {
            var pictures = data.Skins.GetValueOrDefault(clip.Skin ?? Skin) ?? data.Skins[FigureData.DefaultSkin];
            for (int pose = 0; pose <= PosesLookedAt; pose++)
            {
                posed.Pose(clip, (float)pose / PosesLookedAt);
                for (int part = 0; part < pictures.Length; part++)
                {
                    if (pictures[part] is not { } picture || posed.Place(part) is not (var matrix, > 0)
                        || Sprite.Load(picture.Sprite) is not { } sprite)
                        continue;
                    var size = sprite.SmoothRaster(sprite.Size, matrix * toStage);
                    if (made.Add((sprite, size)))
                        after = sprite.RasteriseAhead(size, after) ?? after;
                }
            }
        }
        return after;
    }
}

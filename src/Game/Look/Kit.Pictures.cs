namespace Cloudpeak.Look;

public static partial class Kit
{
    /// <summary>A sprite at its native size.</summary>
    public static Image Image(string? sprite) => new(sprite);

    public static Image Image(out Image image, string? sprite = null, [FieldName(nameof(image))] string name = "") =>
        Image(sprite).As(out image, name);

    /// <summary>A sprite fitted into a square.</summary>
    public static Image Icon(string? sprite, float size = 56) => new Image(sprite) { Fit = ImageFit.Contain }.Size(size);

    public static Image Icon(out Image image, float size = 56, [FieldName(nameof(image))] string name = "") =>
        Icon(null, size).As(out image, name);

    /// <summary>A picture that covers its parent, cropped as needed.</summary>
    public static Image Backdrop(string? sprite) => new Image(sprite) { Fit = ImageFit.Cover }.Playing(Role.Scrim).Fill().Float();

    /// <summary>
    /// The picture turned over at each of its edges and corners, for a scene that may be dragged past its edge: what shows
    /// beyond the edge then runs on from it as the same ground, never an empty background. Put first in the picture.
    /// </summary>
    public static Node[] MirroredBeyondEdges(string sprite) => Mirrored(sprite, [-1, 0, 1]);

    /// <summary>
    /// The picture turned over at its left and right edges, for a cover that must reach across however far the view beneath
    /// it stands to either side. Put first in the picture.
    /// </summary>
    public static Node[] MirroredBeside(string sprite) => Mirrored(sprite, [0]);

    static Node[] Mirrored(string sprite, int[] downs)
    {
        if (Sprite.Load(sprite) is not { Size: var size })
            return [];
        return
        [
            .. from across in (int[])[-1, 0, 1]
               from down in downs
               where across != 0 || down != 0
               select Image(sprite).Playing(Role.Scrim).Bearing(Trait.RunsOn)
                   .With(copy => copy.Scale = new Vector2(across == 0 ? 1 : -1, down == 0 ? 1 : -1))
                   .At(across * size.X, down * size.Y),
        ];
    }

    public static Image[] Stars(out Image[] stars, int count = 5, float size = 40, [FieldName(nameof(stars))] string name = "") =>
        Repeat(out stars, count, _ => Icon("Kit/star", size), name);

    /// <summary>A soft light behind something precious.</summary>
    public static Node Glow(float size, Color? color = null) => GlowPicture(size).Tint(color ?? Palette.GoldLight).Float();

    /// <summary>The picture of a soft glow, fitted into a square, which anything under it shows through.</summary>
    public static Image GlowPicture(float size) => Icon("Kit/glow", size).Bearing(Trait.SoftLight);

    /// <summary>
    /// Slowly turning rays behind a reward or a victory. They are soft and turn as one, so the eye takes a few pixels' turn
    /// between two of their frames for smooth motion: they wait for the slow frames, some ten a second, and do not redraw a
    /// panel at every tick.
    /// </summary>
    public static Node Rays(float size, Color? color = null)
    {
        const float SecondsPerTurn = 24, Step = 10;
        var rays = Icon("Kit/rays", size).Bearing(Trait.SoftLight).Tint((color ?? Palette.GoldLight).WithAlpha(0.6f));
        rays.SlowMotionStep = Step;

        // Twelve beams, which a slow frame turns by a degree and a half: twenty turns, each drawn once, over a still scene
        // whose pixels the window keeps.
        (rays.TurnPeriod, rays.TurnStep, rays.KeepsBeneath) = (30, 360 / SecondsPerTurn / 10, true);
        return new Animated(rays, () => rays.TweenNumber(0, -360, SecondsPerTurn, angle => rays.Rotation = angle)
            .Ease(Ease.Linear).Loop()).Float();
    }

    /// <summary>Swells and shrinks a node for as long as it shows, to draw the eye.</summary>
    public static Node Pulsing(Node node, float scale = 1.08f) =>
        new Animated(node, () => node.TweenNumber(1, scale, Motion.Breath / 4, node.SetScale).Ease(Ease.InOutSine).Yoyo());

    /// <summary>Floats a node up and down for as long as it shows.</summary>
    public static Node Bobbing(Node node, float height = 12) => new Animated(node, () =>
        node.TweenNumber(0, height, Motion.Breath / 2, y => node.Shift = new Vector2(0, y)).Ease(Ease.InOutSine).Yoyo());
}

namespace Cloudpeak.Tools;

/// <summary>
/// A pad for painting with the finger: dragging stamps a brush into a painting. Space takes the ink off the brush, so that it
/// wipes; W inks it again and lays the painting on a robe.
/// </summary>
public sealed class PaintView : Node
{
    /// <summary>The edges of the drawing area.</summary>
    public enum Direction
    {
        None,
        Left,
        Right,
        Up,
        Down,
    }

    const int PaintingPixels = 512, BrushPixels = 64;
    const float PadSide = 768, SizeForSpacing = 300, BrushSize = 15;

    readonly PointerArea rect_drawRange;
    readonly Node obj, _paintCanvas;
    readonly PaintSurface _defaultBrushTex = SoftDab(BrushPixels);
    readonly Color _defaultColor = Palette.Ink;
    Vector2 _lastPoint;

    public PaintView()
    {
        rect_drawRange = new PointerArea().Named(nameof(rect_drawRange)).Size(PadSide).Holding(
            new Box(Role.Frame, Palette.PaperLight).Stroke(Palette.Gold).Fill(), Slot(out _paintCanvas).Fill());
        rect_drawRange.Pressed += _ => DragUpdate();
        rect_drawRange.Dragged += _ => DragUpdate();
        rect_drawRange.Released += _ => DragEnd();
        Add(Column(
            rect_drawRange,
            Row(Stack(Icon("Item/equip_robe_plain", 300), new DecalImage().Size(180)).As(out obj),
                Caption("拖动作画\n空格：洗去墨色，再画即擦\nW：蘸墨，并把画印到衣上"))));
        InitData();
    }

    /// <summary>The size that the next brush made by <see cref="UpdateBrushMaterial"/> takes.</summary>
    public float _brushSize { get; private set; }

    /// <summary>How far apart, in screen pixels, the stamps lie that join two places of the pointer.</summary>
    public float _brushLerpSize { get; private set; }

    public BrushMaterial? _paintBrushMat { get; private set; }

    public PaintSurface? _renderTex { get; private set; }

    /// <summary>Maps 1 to 100 onto a range.</summary>
    public static float Remap(float value, float startValue, float enValue) => (value - 1) / 99 * (enValue - startValue) + startValue;

    /// <summary>
    /// An edge of the drawing area in screen pixels, counted from the screen's lower left corner; the screen is the design
    /// space, and its half is taken in whole pixels.
    /// </summary>
    public float Board(Direction direction)
    {
        var (p, size) = (rect_drawRange.WorldBounds.Center, rect_drawRange.Size);
        var (halfWidth, halfHeight) = ((int)Stage.Width / 2, (int)Stage.Height / 2);
        return direction switch
        {
            Direction.Left => p.X + halfWidth - 0.5f * size.X,
            Direction.Right => p.X + halfWidth + 0.5f * size.X,
            Direction.Up => p.Y + halfHeight + 0.5f * size.Y,
            Direction.Down => p.Y + halfHeight - 0.5f * size.Y,
            _ => 0,
        };
    }

    public void UpdateBrushMaterial() =>
        _paintBrushMat = new BrushMaterial { BrushTex = _defaultBrushTex, Color = _defaultColor, Size = _brushSize };

    /// <summary>Paints at a place of the screen, then along the way from the last place, so that a quick stroke is unbroken.</summary>
    public void LerpPaint(Vector2 point)
    {
        Paint(point);
        if (Vector2.DistanceSquared(_lastPoint, Vector2.Zero) >= 1e-10f)
        {
            float distance = Vector2.Distance(_lastPoint, point);
            if (distance > _brushLerpSize)
            {
                var way = distance > 0.00001f ? (point - _lastPoint) / distance : Vector2.Zero;
                int stamps = (int)(distance / _brushLerpSize);
                for (int i = 1; i <= stamps; i++)
                    Paint(_lastPoint + way * i * _brushLerpSize);
            }
        }

        _lastPoint = point;
    }

    /// <summary>Stamps the brush once at a place of the screen, unless it is outside the drawing area.</summary>
    public void Paint(Vector2 point)
    {
        float left = Board(Direction.Left), down = Board(Direction.Down);
        if (point.X < left || point.X > Board(Direction.Right) || point.Y < down || point.Y > Board(Direction.Up))
            return;
        if (_paintBrushMat is not { } brush || _renderTex is not { } painting)
            return;

        var size = rect_drawRange.Size;
        brush.UV = new Vector4((point.X - left) / size.X, (point.Y - down) / size.Y, 0, 0);
        brush.Blit(painting);
    }

    public void DragUpdate()
    {
        if (_renderTex is not null && _paintBrushMat is not null && Pointer.IsDown)
            LerpPaint(OnScreen(Pointer.Position));
    }

    /// <summary>The next touch starts a stroke of its own.</summary>
    public void DragEnd()
    {
        if (Pointer.WasReleased)
            _lastPoint = Vector2.Zero;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (Keyboard.WasPressed(Key.Space) && _paintBrushMat is { } wiping)
            wiping.Color = Color.Clear;
        if (!Keyboard.WasPressed(Key.W))
            return;

        obj.Find<DecalImage>()?.DecalTex = _renderTex;
        _paintBrushMat?.Color = _defaultColor;
    }

    /// <summary>
    /// The spacing is worked out for a brush of 300, as is the brush made here; a brush made later is of 15.
    /// </summary>
    void InitData()
    {
        _brushSize = SizeForSpacing;
        _brushLerpSize = (_defaultBrushTex.PixelSize.X + _defaultBrushTex.PixelSize.Y) * 0.5f / _brushSize;
        _lastPoint = Vector2.Zero;
        if (_paintBrushMat is null)
            UpdateBrushMaterial();
        if (_renderTex is null)
            _renderTex = _paintCanvas.Add(new PaintSurface(PaintingPixels, PaintingPixels).Fill());
        obj.Find<DecalImage>()?.DecalTex = null;
        _renderTex.Clear();
        _brushSize = BrushSize;
    }

    /// <summary>From the design space, whose origin is its centre, to pixels from the lower left corner.</summary>
    static Vector2 OnScreen(Vector2 world) => world + new Vector2((int)Stage.Width / 2, (int)Stage.Height / 2);

    /// <summary>A round stamp, opaque within and soft at its rim.</summary>
    static PaintSurface SoftDab(int pixels)
    {
        var dab = new PaintSurface(pixels, pixels);
        float radius = pixels / 2f;
        dab.Paint(painter =>
        {
            for (int ring = 0; ring < 4; ring++)
                painter.FillDisc(Vector2.Zero, radius * (1 - ring * 0.08f), Color.White.WithAlpha(0.25f + ring * 0.25f));
        });
        return dab;
    }

    /// <summary>The robe's own picture, with the painting laid over it once W has laid it there.</summary>
    sealed class DecalImage : Graphic
    {
        public PaintSurface? DecalTex { get; set => SetVisual(ref field, value); }

        protected override void DrawWhole(Painter painter, Rect bounds) => DecalTex?.DrawOn(painter, bounds, Color);
    }
}

namespace Cloudpeak.Tools;

/// <summary>A pad for painting with the finger. Space takes the ink off the brush; W inks it again, and lays the painting on a robe.</summary>
public sealed class PaintView : Node
{
    const int Pixels = 512;
    const float Side = 768, BrushRadius = 8, StampSpacing = 3;

    readonly PaintSurface painting = new(Pixels, Pixels), decal = new(Pixels, Pixels);
    readonly List<Vector2> stamps = [];

    bool isInked = true;
    Vector2? lastPoint;

    public PaintView()
    {
        var pad = new PointerArea().Named("rect_drawRange").Holding(new Box(Palette.PaperLight).Stroke(Palette.Gold).Size(Side), painting.Size(Side));
        pad.Pressed += e => LerpPaint(e.Position);
        pad.Dragged += e => LerpPaint(e.Position);
        pad.Released += _ => lastPoint = null;
        Add(Column(pad, Row(Stack(Icon("Item/equip_robe_plain", 300), decal.Size(180)), Caption("拖动作画\n空格：洗去墨色\nW：把画印到衣上"))));
    }

    /// <summary>Maps 1 to 100 onto a range.</summary>
    public static float Remap(float value, float startValue, float enValue) => (value - 1) / 99 * (enValue - startValue) + startValue;

    protected override void OnUpdate(float deltaTime)
    {
        if (Keyboard.WasPressed(Key.Space))
            isInked = false;
        if (!Keyboard.WasPressed(Key.W))
            return;

        isInked = true;
        decal.Paint(painter => stamps.ForEach(stamp => Stamp(painter, stamp)));
    }

    static void Stamp(Painter painter, Vector2 at) => painter.FillDisc(at, BrushRadius, Palette.Ink);

    /// <summary>The pointer moves in leaps, so the way since its last place is stamped too.</summary>
    void LerpPaint(Vector2 world)
    {
        var point = painting.ToLocal(world) * (Pixels / Side);
        var from = lastPoint ?? point;
        lastPoint = point;
        if (!isInked)
            return;

        int steps = (int)(Vector2.Distance(from, point) / StampSpacing);
        var stroke = Enumerable.Range(1, steps).Select(step => from + Vector2.Normalize(point - from) * step * StampSpacing).Prepend(point).ToList();
        stamps.AddRange(stroke);
        painting.Paint(painter => stroke.ForEach(stamp => Stamp(painter, stamp)));
    }
}

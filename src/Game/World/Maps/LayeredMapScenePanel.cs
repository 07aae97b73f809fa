/*
 * Adds an underground layer with its own picture and levels to a map scene, and shows one layer at
 * a time. The doors and Init all go through EnterLayer, which keeps the layer in MapManager's
 * curMapIndex, so that value decides where the scene opens.
 */
namespace Cloudpeak.World;

/// <summary>A map scene whose levels go on underground, with a door between its two layers.</summary>
public abstract class LayeredMapScenePanel : SingleMapScenePanel
{
    const int Surface = 1, Underground = 2;

    readonly Node trans_layer2;
    readonly Button btn_enter, btn_out;

    protected LayeredMapScenePanel(string picture) : base(picture)
    {
        var below = Image($"{picture}_below");
        canvas.AddLayer(out trans_layer2).Holding(below).SendToBack();
        AddLevels(trans_layer2, below.Sprite?.Points("level") ?? []);
        trans_layer1.Add(Door("进入地宫", canvas.Points("door")).As(out btn_enter));
        trans_layer2.Add(Door("返回地面", below.Sprite?.Points("door") ?? []).As(out btn_out));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // The switch is handed to the black mask to run, not made at the press itself.
        addBtnListener(btn_enter, () => PanelManager.Instance.PingPongBlackMask(() => EnterLayer(Underground)));
        addBtnListener(btn_out, () => PanelManager.Instance.PingPongBlackMask(() => EnterLayer(Surface)));
        EnterLayer(MapManager.Instance.curMapIndex);
    }

    public void EnterLayer(int layer)
    {
        MapManager.Instance.curMapIndex = layer;
        trans_layer1.Active = layer == Surface;
        // Any index but 1 counts as underground, so exactly one layer is active.
        trans_layer2.Active = layer != Surface;
        RefreshLevels();
        LookAtProgress();
    }

    /// <summary>
    /// The picture must mark at least one door: an empty list throws here, while the scene is being
    /// built.
    /// </summary>
    static Button Door(string caption, IReadOnlyList<Vector2> places) =>
        new Button(RedPlate(Label(caption, TextStyle.Body).NoWrap()).Anchor(Anchor.Bottom))
            .Size(220, 240).At(places[0].X, places[0].Y + 40);
}

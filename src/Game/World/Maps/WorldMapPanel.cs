/*
 * Lays an island on each map point of the world picture and switches the whole panel between day
 * and night. ShowMode keeps the mode in isWorld, which the islands read in OnChoose to decide what
 * a tap means. Opening hands the panel to each island as its argument, then starts by day without
 * a fade. Choosing one island unchooses the others, and a tap on empty ground or the switch to
 * night unchooses them all.
 */
namespace Cloudpeak.World;

/// <summary>
/// The islands of the world. By day they lead to each map's story and exploration, by night to its rift (liexi).
/// </summary>
public sealed class WorldMapPanel : PanelBase
{
    const float FadeSeconds = 1;

    readonly Image img_lieXi;
    readonly Button btn_empty, btn_switch;
    readonly SingleMapView[] singleMapViewList;
    readonly Node trans_duJie;

    public WorldMapPanel()
    {
        var world = Image("Scenery/world");
        // Map ids count up from YunHaiZong in the order of the picture's points, so the point at
        // index 2 becomes map 10002. Reordering the points would put islands in the wrong places.
        // A picture without a sprite gives no islands.
        singleMapViewList =
        [
            .. (world.Sprite?.Points("map") ?? []).Select((at, i) => new SingleMapView(MapIdType.YunHaiZong + i).At(at.X, at.Y)),
        ];
        Add(
        [
            world,
            Image(out img_lieXi, "Scenery/world_rift"),
            TapArea(out btn_empty),
            .. singleMapViewList,
            Plate("界域裂隙 · 每年12月开启").As(out trans_duJie).At(-90, 660),
            IconButton(out btn_switch, "Icon/realm", "界域裂隙", 132).At(420, -560),
        ]);
    }

    public bool isWorld { get; private set; } = true;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_empty, CloseAllMapContent);
        // The mode is read at each tap, not when the listener is added, so one button serves both
        // directions.
        addBtnListener(btn_switch, () => (isWorld ? SwitchToLieXi : (Action)SwitchToWorld)());
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        foreach (var view in singleMapViewList)
            view.Open(this);
        ShowMode(world: true, seconds: 0);
        ShowGuide();
    }

    public void ShowGuide()
    {
        foreach (var view in singleMapViewList)
            MapGuide.PointAt(view.btn, view.mapSetting);
    }

    public void SwitchToWorld()
    {
        ShowMode(world: true, FadeSeconds);
        AuditionManager.Instance.PlayBGM(AudioClipType.BGM_YunHaiZong);
    }

    public void SwitchToLieXi()
    {
        ShowMode(world: false, FadeSeconds);
        // Entry buttons opened by day would otherwise stay up over the night picture.
        // SwitchToWorld needs no such step, since the night shows none.
        CloseAllMapContent();
        AuditionManager.Instance.PlayBGM(AudioClipType.BGM_WorldMap);
    }

    public void OnChoosedMap(SingleMapView view)
    {
        // Map 10004 still passes and 10005 is refused. A refusal returns before the loop, so the
        // island chosen earlier stays chosen.
        if (view.settingId > MapIdType.LastOpen)
        {
            Ui.Toast("该章节尚未开放");
            return;
        }

        foreach (var each in singleMapViewList)
            each.OnChoose(each == view);
    }

    public void CloseAllMapContent()
    {
        foreach (var view in singleMapViewList)
            view.OnChoose(false);
    }

    /// <summary>Only the night fades, over the day, so that nothing shows through half-way.</summary>
    void ShowMode(bool world, float seconds)
    {
        isWorld = world;
        trans_duJie.Active = !world;
        btn_switch.Text = world ? "界域裂隙" : "返回世界";
        // A fade still running from an earlier switch would go on changing the alpha against the
        // new mode.
        img_lieXi.KillTweens();
        if (seconds > 0)
            img_lieXi.FadeTo(world ? 0 : 1, seconds);
        else
            img_lieXi.Alpha = world ? 0 : 1;
    }
}

/*
 * Draws the picture, name and difficulty of one event on a map and passes a tap on to
 * MapEventManager. Init wires the button and the removal listener, and OnOpenIng fills the marker
 * from the event's settings row. The marker keeps no state besides its argument, and closes itself
 * when a RemoveMapEvent carries its own event's id.
 */
namespace Cloudpeak.World;

/// <summary>The marker of an event on a map. Opened with its <see cref="SingleMapEventData"/>.</summary>
public sealed class MapEventView : SingleViewBase
{
    readonly Button btn;
    readonly Image img_mark;
    readonly Label txt_name, txt_difficulty;

    public MapEventView() => this.Float().Add(Button(out btn, Column(
        Bobbing(Image(out img_mark).Bearing(Trait.Spot).Height(120), 8),
        Label(out txt_name, TextStyle.OverArt with { Size = 30 }).NoWrap(),
        Label(out txt_difficulty, TextStyle.Digits).NoWrap()).Gap(0)));

    public SingleMapEventData eventData => Arg<SingleMapEventData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, OnClick);
        RegisterEvent(TheEventType.RemoveMapEvent, removed =>
        {
            // RemoveMapEvent reports whichever event went, so ids are compared; without this test,
            // the removal of another event would close this marker too.
            if (removed.Arg<SingleMapEventData>(0).OnlyId == eventData.OnlyId)
                Close();
        });
    }

    public override void OnOpenIng()
    {
        var row = eventData.Setting;
        img_mark.SetSprite(row.Mark);
        txt_name.Text = row.name;
        txt_difficulty.Active = row.Kind is MapEventType.Enemy or MapEventType.XiuLian;
        if (row.Kind == MapEventType.Enemy)
            CommonUtil.ShowDangerouseTxt(txt_difficulty, row.Danger);
        else
            ShowCultivation();
        // Place is applied only when Pos holds both coordinates; otherwise the marker stays where
        // it already is.
        if (eventData.Pos.Count == 2)
            Position = eventData.Place;
    }

    void ShowCultivation()
    {
        txt_difficulty.Text = $"修为{MapEventManager.Instance.LingQiTuanXiuWeiAdd(eventData)}";
        txt_difficulty.Color = Palette.GoldLight;
    }

    void OnClick()
    {
        MapEventManager.Instance.HandleMapEvent(eventData);
        // Only a tap on the very event the guide points to ends the guide, and clearing the flag
        // keeps later taps from closing the panel again.
        if (TaskManager.Instance is { guide_mapEvent: true } tasks && tasks.guide_mapEventOnlyId == eventData.OnlyId)
        {
            PanelManager.Instance.CloseTaskGuidePanel();
            tasks.guide_mapEvent = false;
        }
    }
}

/*
 * Shows one event of an exploration according to two flags in its saved record: IsHide keeps the
 * marker out of sight, and WenHao covers its picture with a question mark. Reveal lifts only the
 * first, when the panel finds the team near enough, while RevealWenHao lifts both. The latter runs
 * when the team arrives or when a RevealWenHao event names this one. Taps go to the panel, and
 * OnChoose broadcasts whether the detail is to be shown or hidden.
 */
namespace Cloudpeak.World;

/// <summary>
/// The marker of an event on a grid: hidden until the team is near, and mostly a question mark (wenhao) until it is reached.
/// Arguments: the event and the panel.
/// </summary>
public sealed class ExplorePointView : SingleViewBase
{
    const float FadeSeconds = 1;

    readonly Button btn;
    readonly Image img;
    readonly Label txt_name;

    public ExplorePointView() => this.Float().Add(
        Button(out btn, Column(Image(out img), Label(out txt_name, TextStyle.OverArt with { Size = 30 }).NoWrap()).Gap(-6)));

    public SingleMapEventData eventData => Arg<SingleMapEventData>(0);

    public bool IsUnderTeam => parentPanel.exploreData.ExploreTeamData.LogicPosIndex == eventData.PosIndex;

    ExplorePanel parentPanel => Arg<ExplorePanel>(1);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () => parentPanel.OnClickedSingleExplorePoint(this));
        this.RegisterGridEvent(TheEventType.OnTeamExploreArrived, parentPanel.exploreData, OnArrived);
        RegisterEvent(TheEventType.RevealWenHao, OnReceiveRevealWenHao);
    }

    public override void OnOpenIng()
    {
        (Name, Position) = ($"{eventData.OnlyId}", eventData.Place);
        (btn.Active, btn.Alpha) = (!eventData.IsHide, 1);
        ShowFace();
    }

    public void Reveal()
    {
        // Leaving early keeps a marker already in sight from fading in again each time the panel
        // reveals its rows.
        if (!eventData.IsHide)
            return;

        (eventData.IsHide, btn.Active) = (false, true);
        FadeIn();
    }

    public void RevealWenHao()
    {
        (eventData.IsHide, btn.Active) = (false, true);
        // The marker is in sight by now even if its face was known already; only a question mark
        // needs a new picture and a fade.
        if (!eventData.WenHao)
            return;

        eventData.WenHao = false;
        ShowFace();
        FadeIn();
    }

    public void OnChoose(bool choose) =>
        EventCenter.Broadcast(TheEventType.ShowExploreDetail, parentPanel.exploreData, eventData, choose);

    void OnArrived()
    {
        if (!IsUnderTeam)
            return;

        // Revealed before it is chosen, so that the detail is broadcast for an event that is no
        // longer a question mark. The team's status must have left Moving by now, or the panel
        // answers with a toast only.
        RevealWenHao();
        parentPanel.OnClickedSingleExplorePoint(this);
    }

    void OnReceiveRevealWenHao(object?[] args)
    {
        if (args.Arg<ulong>(0) == eventData.OnlyId)
            RevealWenHao();
    }

    void ShowFace()
    {
        img.SetSprite(eventData.WenHao ? ConstantVal.mapEventWenHao : eventData.Setting.Mark);
        txt_name.Text = eventData.KnownName;
    }

    void FadeIn()
    {
        // Stops a fade still running, which would otherwise go on changing the same alpha.
        btn.KillTweens();
        btn.Alpha = 0;
        btn.FadeTo(1, FadeSeconds);
    }
}

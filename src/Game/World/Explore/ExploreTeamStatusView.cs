/*
 * Shows whether a grid's team is waiting or under way, with a bar and the weeks left, and takes
 * the player to it on a tap. Init ties the display to the departure, movement and arrival of this
 * grid's team, and each of them runs OnOpenIng again.
 */
namespace Cloudpeak.World;

/// <summary>The main screen's entry for an exploration under way, which leads to it. Opened with the grid's record.</summary>
public sealed class ExploreTeamStatusView : SingleViewBase
{
    readonly Button btn;
    readonly Label txt_name, txt_remainDay;
    readonly Image bar;
    readonly Node trans_waiting, trans_moving;

    public ExploreTeamStatusView() => this.Anchor(Anchor.Left).Add(Button(out btn, Pill(
        Icon("Icon/explore", 52),
        Label(out txt_name, TextStyle.Small).NoWrap(),
        Chip("待命", Palette.Cinnabar).As(out trans_waiting),
        Row(Bar(out bar).Width(110), Label(out txt_remainDay, TextStyle.Small).NoWrap()).Gap(Metrics.SmallGap)
            .As(out trans_moving))
        .Height(68)));

    SingleExploreData exploreData => Arg<SingleExploreData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, Visit);
        foreach (var change in (TheEventType[])
            [TheEventType.GoMiJingPointExplore, TheEventType.OnTeamExploreMoving, TheEventType.OnTeamExploreArrived])
        {
            // OnOpenIng doubles as the refresh, so it must stay repeatable: it may set values but
            // not add views or listeners.
            this.RegisterGridEvent(change, exploreData, OnOpenIng);
        }
    }

    public override void OnOpenIng()
    {
        var team = exploreData.ExploreTeamData;
        txt_name.Text = exploreData.Setting.name;
        (trans_waiting.Active, trans_moving.Active) = (team.IsIdle, !team.IsIdle);
        // With 10 days in all and 4 left, the bar stands at 0.6. A trip of 0 days counts as
        // finished and fills it.
        bar.FillAmount = team.TripProgress;
        // Whole division rounds down, so less than a week left reads 0周.
        txt_remainDay.Text = $"{team.RemainDay / GameTimeManager.DaysInWeek}周";
    }

    void Visit()
    {
        var maps = MapManager.Instance;
        // The id alone does not prove that the player is there, since it can still be set after
        // the scene is left; both must match.
        if (maps.curChoosedExploreId == exploreData.SettingId && GameSceneManager.Current == SceneType.MiJingExplore)
            return;

        // Set before the scene changes, so that whatever reads it on entering gets this grid.
        maps.curChoosedExploreId = exploreData.SettingId;
        GameSceneManager.Instance.GoToScene(SceneType.MiJingExplore);
    }
}

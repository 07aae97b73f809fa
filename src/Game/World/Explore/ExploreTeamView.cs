namespace Cloudpeak.World;

/// <summary>
/// The leader of an exploring team, over the gauge of its supplies (buji). Arguments: the team, its place, the panel.
/// </summary>
public sealed class ExploreTeamView : SingleViewBase
{
    const float StepSeconds = 1;

    readonly Button btn;
    readonly Image img_buji;
    readonly Label txt_bujiNum;

    public ExploreTeamView() => this.Float().Add(
        ske,
        Stack(Bar(out img_buji), Label(out txt_bujiNum, TextStyle.Digits)).Size(130, 32).At(0, -90),
        new Button().Size(130, 170).As(out btn));

    public ExplorerFigure ske { get; } = new();

    ExploreTeamData exploreTeamData => Arg<ExploreTeamData>(0);

    SingleExploreData Exploration => Arg<ExplorePanel>(2).exploreData;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Position = Arg<Vector2>(1);
        addBtnListener(btn, OnChoose);
        RegisterEvent(TheEventType.RefreshExploreBuJiShow, ShowBuJi);
        this.RegisterGridEvent(TheEventType.OnTeamExploreMoving, Exploration, OnExploreMoving);
    }

    public override void OnOpenIng()
    {
        ShowBuJi();
        ske.Dress(exploreTeamData.Members.FirstOrDefault());
    }

    public void ShowBuJi()
    {
        txt_bujiNum.Text = $"{exploreTeamData.RemainBuJi}";
        img_buji.FillAmount = (float)exploreTeamData.RemainBuJi / MapManager.FullSupplies;
    }

    /// <summary>Opens the event on which the team stands.</summary>
    public void OnChoose()
    {
        if (exploreTeamData is not { IsIdle: true, Target: { } target })
            return;

        EventCenter.Broadcast(TheEventType.ShowExploreDetail, Exploration, target, false);
        MapEventManager.Instance.ExploreHandleMapEvent(target, exploreTeamData);
    }

    /// <summary>Stops walking in a while, unless the team has set out again.</summary>
    public void StandAfter(float seconds) => this.After(seconds, () =>
    {
        if (exploreTeamData.IsIdle)
            ske.Stand();
    });

    void OnExploreMoving()
    {
        ske.Mirrored = exploreTeamData.Place.X < Position.X;
        this.KillTweens();
        this.MoveTo(exploreTeamData.Place, StepSeconds).Ease(Ease.Linear);
    }
}

namespace Cloudpeak.DiscipleUi;

/// <summary>
/// Bullet comments (danmu): notices that run across the screen, each in a lane of its own. Arguments: a notice, and whether it
/// is important. Each takes, of the free lanes, one of those that do least harm to what can be seen (<see cref="Clearance"/>),
/// at random among them; those that find no lane free wait their turn.
/// </summary>
public sealed class DanMuPanel : PanelBase
{
    // The time of a run, in hundredths of a second.
    const int minSpeed = 400, maxSpeed = 1000;

    readonly Node trans_danMuParent;
    readonly List<int> candidateYPos = [];
    readonly Queue<(string Content, bool Important)> waiting = [];

    public DanMuPanel() => this.Playing(Role.Passing).PassThrough().Add(Layer(out trans_danMuParent).Clip());

    public override void Init(params object?[] args)
    {
        base.Init(args);
        AddDanMu(Arg<string>(0), Arg<bool>(1));
    }

    public override void Clear()
    {
        base.Clear();
        trans_danMuParent.CloseViews();
        waiting.Clear();
        candidateYPos.ReplaceWith(Placement.Comments.Lanes);
    }

    public void AddDanMu(string content, bool important)
    {
        if (candidateYPos.Count == 0)
        {
            waiting.Enqueue((content, important));
            return;
        }

        var view = AddSingle<DanMuTxtView>(trans_danMuParent, content, important, TakeLane());
        float offScreen = (Stage.Width + view.Width) / 2;
        view.Position = new Vector2(offScreen, view.logicPosY);
        view.MoveXTo(-offScreen, RandomManager.Next(minSpeed, maxSpeed) / 100f).Ease(Ease.Linear).OnComplete(() => EndRun(view));
    }

    /// <summary>
    /// Draws one of the free lanes that do least harm where the comment runs across the whole screen. The lanes are the
    /// candidates, all alike in preference, so a comment runs in any of the clearest.
    /// </summary>
    int TakeLane()
    {
        var clearance = Clearance.AllBut(this);
        int lane = Placement.DrawAmongBest(candidateYPos, lane => (Cost?)clearance.CostOf(LaneAt(lane)), amongTies: lanes => lanes.PickRandom())!
            .Value.Place;
        candidateYPos.Remove(lane);
        return lane;
    }

    Rect LaneAt(int lane) => Rect.Around(new Vector2(0, lane), new Vector2(Stage.Width, Placement.Comments.LaneHeight));

    void EndRun(DanMuTxtView view)
    {
        candidateYPos.Add(view.logicPosY);
        view.Close();
        if (waiting.TryDequeue(out var next))
            AddDanMu(next.Content, next.Important);
    }
}

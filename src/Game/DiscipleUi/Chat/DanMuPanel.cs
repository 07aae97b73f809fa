namespace Cloudpeak.DiscipleUi;

/// <summary>
/// Bullet comments (danmu): notices that run across the screen, each in a lane of its own. Arguments: a notice, and whether it
/// is important. Those that find no lane free wait their turn.
/// </summary>
public sealed class DanMuPanel : PanelBase
{
    const int TopLane = 560, LaneCount = 4, yOffset = 100;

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
        candidateYPos.ReplaceWith(Enumerable.Range(0, LaneCount).Select(lane => TopLane - lane * yOffset));
    }

    public void AddDanMu(string content, bool important)
    {
        if (candidateYPos.Count == 0)
        {
            waiting.Enqueue((content, important));
            return;
        }

        var view = AddSingle<DanMuTxtView>(trans_danMuParent, content, important, candidateYPos.TakeRandom());
        float offScreen = (Stage.Width + view.Width) / 2;
        view.Position = new Vector2(offScreen, view.logicPosY);
        view.MoveXTo(-offScreen, RandomManager.Next(minSpeed, maxSpeed) / 100f).Ease(Ease.Linear).OnComplete(() => EndRun(view));
    }

    void EndRun(DanMuTxtView view)
    {
        candidateYPos.Add(view.logicPosY);
        view.Close();
        if (waiting.TryDequeue(out var next))
            AddDanMu(next.Content, next.Important);
    }
}

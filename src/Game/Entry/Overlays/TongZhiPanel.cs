namespace Cloudpeak.Entry;

/// <summary>The column of notices (tongzhi). Each <see cref="Init"/> adds one, with the arguments of <see cref="SingleTongZhiView"/>.</summary>
public sealed class TongZhiPanel : PanelBase, IStandsAsColumn
{
    /// <summary>A burst of notices pushes the oldest out of sight rather than over the whole screen.</summary>
    const float ColumnHeight = 400, ColumnWidth = 800;

    /// <summary>The gap between two notices of the column.</summary>
    const float NoticeGap = Metrics.SmallGap;

    readonly Node trans_grid, column;
    Vector2 place = new(Metrics.Gap, Placement.Notices.Heights[0]);

    /// <summary>How many of the newest notices the column holds in sight; the older ones lie above its clip.</summary>
    int shown = int.MaxValue;

    /// <summary>When the shown notices look again at what they cover: at once when the first shows.</summary>
    Recheck recheck = Recheck.Due;

    public TongZhiPanel()
    {
        (Role, Traits) = (Role.Notice, Trait.ComesUnasked);
        layerWeight = OverlayWeights.Notices;
        this.PassThrough().Add(
            Stack(ColumnSlot(out trans_grid).Gap(NoticeGap).Align(Anchor.BottomLeft).Float().Anchor(Anchor.BottomLeft))
                .Size(ColumnWidth, ColumnHeight).Clip().Anchor(Anchor.BottomLeft, place.X, place.Y).As(out column));
    }

    /// <summary>
    /// Lays out a column of one notice off the stage and finds where it would stand on the screen as it is, and lets it go:
    /// the first notice of a session, which a month's turn brings with the world's new events, would otherwise load and
    /// compile all that code in the frame of the turn. Nothing of the game or the screen changes.
    /// </summary>
    public static void Rehearse()
    {
        var panel = new TongZhiPanel();
        var notice = new SingleTongZhiView();
        notice.Show(TongZhiType.Common, "云海");
        panel.trans_grid.Add(notice).Anchor(Anchor.Left);
        panel.StandClear(Clearance.AllBut(panel), stay: false);
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        AddSingle<SingleTongZhiView>(trans_grid, args).Anchor(Anchor.Left);
        StandClear(Clearance.AllBut(this), stay: false);
        if (Arg<TongZhiType>(0) == TongZhiType.Consume && Arg<long>(4) > 0)
            AuditionManager.Instance.PlayVoice(AudioClipType.GetJinBi);
    }

    /// <summary>
    /// What lies under the column can change while a notice shows: a dialogue's line types itself out under it, or the
    /// dialogue that it kept off closes over the buttons that it then lies on. So, looking again as often as
    /// <see cref="Recheck"/> does, the column moves as soon as another place would do less harm; and what opens over it,
    /// as a message on the layer above, holds its notices' time until they can be read again.
    /// </summary>
    protected override void OnLateUpdate(float deltaTime)
    {
        if (!trans_grid.Children.Any(notice => notice.Active) || !recheck.IsDue(deltaTime))
            return;
        StandClear(Clearance.AllBut(this), stay: true);
        Look();
    }

    /// <summary>
    /// Tells each notice whether it can be read where it stands: one that a window opened after it hides, which lies over
    /// the screen or over half of it, waits out its time until it can.
    /// </summary>
    void Look()
    {
        var covers = ReadableText.CoversOver(column);
        foreach (var notice in trans_grid.Children.OfType<SingleTongZhiView>().Where(notice => notice.Active))
            notice.Seen = covers is not null && ReadableText.InSight(notice.Box, covers);
    }

    /// <summary>
    /// Moves the column to where its notices do least harm (<see cref="Clearance"/>), holding as many of the newest as the
    /// place leaves room for (<see cref="Placement.Notices.Choose"/>): off the texts that can be read, the buttons, the box of
    /// a dialogue that the player answers, which the column came to unasked, and the edges of frames, or failing that off
    /// what matters more; of equal places the nearest to the usual one. With <paramref name="stay"/> it stays where it
    /// stands while that spoils nothing, or unless another place does less harm, or shows more of the notices.
    /// </summary>
    void StandClear(Clearance clearance, bool stay)
    {
        var sizes = Sizes;
        int all = sizes.Count - 1;
        if (Placement.Notices.Choose(sizes, Stage.Bounds, clearance, stay ? Place : null) is not { Place: var best })
            return;
        int count = best.Count == all ? int.MaxValue : best.Count;
        if ((best.Corner, count) == (place, shown))
            return;

        // Anchoring lays the panel out and draws it again, which a column that stays where it stands does not need.
        (place, shown) = (best.Corner, count);
        column.Anchor(Anchor.BottomLeft, place.X, place.Y);
        column.FixedHeight = count == int.MaxValue ? ColumnHeight : sizes[count].Y;
    }

    public Placement.Notices.Column Place => new(place, shown);

    /// <summary>
    /// The size of the column that holds the newest of the shown notices, by how many it holds, from none to all, as they are
    /// laid out in it: a place is weighed for each count at each corner, so the notices are measured once.
    /// </summary>
    public IReadOnlyList<Vector2> Sizes => Placement.Notices.Sizes(
        trans_grid.Children.Where(notice => notice.Active).Reverse().Select(notice => notice.WorldBounds.Size),
        NoticeGap, new(ColumnWidth, ColumnHeight));
}

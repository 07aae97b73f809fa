namespace Cloudpeak.Tasks;

/// <summary>
/// An NPC's figure on a map, under a mark that tells how its task stands. Opened with the <see cref="SingleNPCData"/>.
/// </summary>
public sealed class NPCView : SingleViewBase, IShowsFace
{
    /// <summary>
    /// How much of the picture's width and height, from its top, the head takes: the little people are drawn with large
    /// heads over short bodies, their feet at the foot of the picture.
    /// </summary>
    static readonly Vector2 HeadShare = new(0.6f, 0.5f);

    readonly Button btn, btn_name, btn_mark;
    readonly Image img_icon;
    readonly Label txt_name;
    readonly Node trans_task_untalked, trans_task_processing, trans_task_accomplished;

    public NPCView() => this.Float().Add(
        Button(out btn, Image(out img_icon).Size(150, 225)),
        Button(out btn_name, Pill(Label(out txt_name, TextStyle.Small).NoWrap())).At(0, -136),
        Button(out btn_mark, Stack(
            Mark("renwu_xinrenwu").As(out trans_task_untalked),
            Mark("renwu_jingxingzhong").As(out trans_task_processing),
            Mark("renwu_wancheng").As(out trans_task_accomplished))).At(0, 160));

    public SingleNPCData npcData => Arg<SingleNPCData>(0);

    /// <summary>The head of the figure, which a guide that points at the NPC, or a toast, leaves to be seen.</summary>
    public Rect? Face
    {
        get
        {
            var picture = img_icon.WorldBounds;
            var head = picture.Size * HeadShare;
            return picture.IsEmpty ? null : new Rect(picture.Center.X - head.X / 2, picture.Top - head.Y, head.X, head.Y);
        }
    }

    public static string FigureOf(SingleNPCData npc) =>
        ConstantVal.smallPeoplePath + (npc.SmallPeopleTextureName is "" ? ConstantVal.smallPeopleMale : npc.SmallPeopleTextureName);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // The name under the feet and the mark over the head are as much the NPC as the figure is.
        foreach (var part in new[] { btn, btn_name, btn_mark })
            addBtnListener(part, () => TaskManager.Instance.OnClickedNPC(npcData));
        RegisterEvent(TheEventType.DisappearNPC, CloseIfMine);
        RegisterEvent(TheEventType.RemoveNPC, CloseIfMine);
        RegisterEvent(TheEventType.ChangeTaskStatus, ShowMarks);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        if (npcData.SmallPeopleTextureName is "")
            npcData.SmallPeopleTextureName = ConstantVal.smallPeopleMale;
        img_icon.SetSprite(FigureOf(npcData));
        txt_name.Text = npcData.Name;
        Position = home = npcData is { Id: not NPCIDType.ShenMiShaoNv, LocalPos: [var x, var y] } ? new(x, y) : Vector2.Zero;
        (recheck, homecoming) = (Recheck.Due, new(LooksBeforeHome));
        ShowMarks();
    }

    /// <summary>Where the figure stands as its data says, in its parent's space.</summary>
    Vector2 home;

    /// <summary>When the figure looks again at what it stands over: at once as it shows.</summary>
    Recheck recheck = Recheck.Due;

    /// <summary>
    /// How many looks running must find home clear before the figure counts it so: two, so that a control that blinks under
    /// her home does not make her hop.
    /// </summary>
    const int LooksBeforeHome = 2;

    Placement.Homecoming homecoming = new(LooksBeforeHome);

    /// <summary>How far apart the places lie, in the map's units, that the figure may step to off a control.</summary>
    const float Step = 24;

    /// <summary>
    /// The figure takes the presses on all that it stands over, so, looking again as often as <see cref="Recheck"/> does, it
    /// keeps off the controls of its map drawn under it as the screen's sight sees them
    /// (<see cref="ReadableText.Sight.ControlsUnder"/>), as a site's 加速 or a tile's 全力: where it stands as its data says
    /// while that lies on none, else the nearest step off it that lies on least of them, no further from home than its own
    /// size.
    /// </summary>
    protected override void OnLateUpdate(float deltaTime)
    {
        if (recheck.IsDue(deltaTime) && FindInParents<PanelBase>() is { } map && Body is { IsEmpty: false } body)
            StandClear(map, body);
    }

    void StandClear(PanelBase map, Rect body)
    {
        // Under a scrim drawn over it the figure is out of sight, and keeps where it stands until it is seen again.
        if (ReadableText.Sight.Of(null).ControlsUnder(this, map) is not { } controls)
            return;
        float scale = Parent?.WorldMatrix.M11 ?? 1;
        var here = (Position - home) * scale;
        var first = body.Moved(-here);
        (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] under = [(Spoil.Control, controls)];
        var near = Placement.NearestFirst(Vector2.Zero, Step * scale, Rect.Around(Vector2.Zero, 2 * first.Size));
        var homeCost = homecoming.Look(new Cost(Clearance.Among(first, under)));
        if (Placement.Next(here, near, CostAt, Placement.HomeMargin) is { Place: var place })
            Position = home + place / scale;

        Cost? CostAt(Vector2 shift) =>
            shift == Vector2.Zero ? homeCost : Placement.HomeCost(Clearance.Among(first.Moved(shift), under), atHome: false);
    }

    /// <summary>The figure, its name and its mark, which take the presses on what lies under them.</summary>
    Rect? Body => new[] { btn, btn_name, btn_mark }.Where(part => part.ActiveInHierarchy).Select(part => part.WorldBounds)
        .Aggregate((Rect?)null, (all, part) => all?.Union(part) ?? part);

    static Figure Mark(string clip) => new Figure("Ui/task").Size(96).Play(clip, loop: true);

    void CloseIfMine(object?[] args)
    {
        if (args.Arg<ulong>(0) == npcData.OnlyId)
            Close();
    }

    void ShowMarks()
    {
        var status = npcData.Setting.npcType == NPCType.Enemy ? null : npcData.CurTask?.Record.Status;
        trans_task_untalked.Active = status == AccomplishStatus.UnAccomplished;
        trans_task_processing.Active = status == AccomplishStatus.Processing;
        trans_task_accomplished.Active = status == AccomplishStatus.Accomplished;
        btn_mark.Active = status is AccomplishStatus.UnAccomplished or AccomplishStatus.Processing or AccomplishStatus.Accomplished;
    }
}

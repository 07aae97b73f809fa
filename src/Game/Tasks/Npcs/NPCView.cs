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
        Position = npcData is { Id: not NPCIDType.ShenMiShaoNv, LocalPos: [var x, var y] } ? new(x, y) : Vector2.Zero;
        ShowMarks();
    }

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

namespace Cloudpeak.DiscipleUi;

/// <summary>
/// The small card of a person, who is its argument: the face in the frame (kuang) of its rank, the element of a fighter, the
/// level, and under these the name. A derived view decorates <see cref="btn"/>, or moves <see cref="card"/> into its own layout.
/// </summary>
public class SingleStudentView : SingleViewBase
{
    const float FrameWidth = 9;
    const float ElementShare = 0.3f;

    /// <summary>How large the face is drawn while the level shows over its foot: small enough that the chin clears it.</summary>
    const float FaceUnderLevel = 0.8f;

    protected readonly Column card;
    protected readonly Image img_bg, img_yuanSu;

    /// <summary>Darkens the foot of the face, under the level.</summary>
    protected readonly Node shade;

    readonly PersonFace face = new();

    readonly float builtSize;

    float size;

    public SingleStudentView() : this(Metrics.PersonSize)
    {
    }

    protected SingleStudentView(float size)
    {
        builtSize = size;
        txt_lv = Label("", TextStyle.OverArt with { Size = 28 }).Named(nameof(txt_lv)).Shrink();
        txt_name = Label("", TextStyle.Name with { Size = 30 }).Named(nameof(txt_name)).Shrink();
        obj_nameBg = Stack(txt_name.Fill()).Named(nameof(obj_nameBg));
        shade = new Box(Role.Picture, Palette.DeepScrim.WithAlpha(0)).Gradient(Palette.DeepScrim).FillWidth().Height(56).Anchor(Anchor.Bottom);
        btn = new Button(
            Image(out img_bg).Bearing(Trait.Framing).Fill(),
            Stack(face, shade, txt_lv.FillWidth().Height(36).Float().Anchor(Anchor.Bottom)).Fill().Margin(FrameWidth).Clip(10),
            Icon(out img_yuanSu).Float().Anchor(Anchor.TopLeft, -6, 6)).Named(nameof(btn));
        // Until it is bound, taps go to whatever the card lies in.
        btn.IgnoresPointer = true;
        card = Add(Column(btn, obj_nameBg).Gap(4));
    }

    public Button btn { get; }
    public Label txt_name { get; }
    public Label txt_lv { get; }
    public Node obj_nameBg { get; }

    public PeopleData peopleData { get; set; } = new();

    /// <summary>Set by hosts whose cards stand for something that can be tapped; the card itself does not read it.</summary>
    public bool showTips { get; set; }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        peopleData = Arg(0, peopleData);
        Resize(builtSize);
        this.RegisterEventsAbout(() => peopleData, person => peopleData = person, TheEventType.StudentStatusChange);
        this.RegisterEventsAbout(() => peopleData, _ => face.Refresh(peopleData), TheEventType.ZhengRong);
        RegisterEvent(TheEventType.RefreshPeopleShow, RefreshShow);
        RegisterEvent(TheEventType.ChangeStudentName, ShowName);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        obj_nameBg.Active = true;
        RefreshShow();
        face.Refresh(peopleData);
    }

    public override void Clear()
    {
        base.Clear();
        showTips = false;
    }

    public override void addBtnListener(Button? btn, Action? listener, bool changeScale = true)
    {
        base.addBtnListener(btn, listener, changeScale);
        if (btn == this.btn)
            btn.IgnoresPointer = false;
    }

    /// <summary>Gives the portrait another size for this opening.</summary>
    public void Resize(float size)
    {
        this.size = size;
        PlaceFace();
        btn.Size(size);
        obj_nameBg.Size(size + Metrics.Gap, 40);
        img_yuanSu.Size(size * ElementShare);
    }

    public void ShowLevel(bool shown)
    {
        txt_lv.Active = shade.Active = shown;
        PlaceFace();
    }

    /// <summary>Keeps the top of the head where it was and lifts the chin above the level, when that shows.</summary>
    void PlaceFace()
    {
        float scale = txt_lv.Active ? FaceUnderLevel : 1;
        face.SetScale(scale);
        face.Shift = new Vector2(0, (1 - scale) / 2 * (size - 2 * FrameWidth));
    }

    public virtual void RefreshShow()
    {
        ShowStudentKuang();
        ShowName();
        ShowLevel(Args.ArgOrDefault<FarmPrepareStudentView>(1) is null);
        txt_lv.Text = StudentTexts.Level(peopleData);
    }

    public virtual void ShowStudentKuang()
    {
        img_bg.Sprite = CommonUtil.StudentKuang(peopleData);
        img_yuanSu.Active = peopleData.talent == StudentTalent.LianGong;
        if (img_yuanSu.Active)
            img_yuanSu.Sprite = ConstantVal.YuanSuIcon(peopleData.yuanSu);
    }

    void ShowName() => txt_name.Text = peopleData.name;
}

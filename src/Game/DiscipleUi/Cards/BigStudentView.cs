/*
 * Builds a person's large card once in the constructor, then fills it from p each time it opens.
 * Init takes the person from the arguments and subscribes to events; OnOpenIng puts a fresh
 * portrait in its holder and runs the Show methods, which write p's current state into the labels.
 * Events later rerun just the work or level part, so those methods must work on their own at any
 * time after Init. Clear drops the portrait.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>
/// The large card of a person, who is its first argument: portrait, talent, work, strength, level, temperament (xingge) and looks
/// (yanzhi). It is as wide as its list. A derived card adds its buttons to <see cref="actions"/>,
/// and lines to <see cref="details"/>.
/// </summary>
public class BigStudentView : SingleViewBase
{
    const float PortraitSize = 168;

    protected readonly Surface card;
    protected readonly Column details, actions;
    protected readonly Node trans_studentViewParent, trans_rarity;
    protected readonly Label txt_talent, txt_lv, txt_zhanDouLi, txt_xingGe, txt_curWork, txt_yanZhi;

    readonly Image img_rarityBg, img_talent;
    readonly Label txt_rarity;

    public BigStudentView()
    {
        details = Lines(
            Row(Icon(out img_talent, 48), Label(out txt_talent, TextStyle.Name).NoWrap(),
                Stack(Image(out img_rarityBg).Fill(), Label(out txt_rarity, TextStyles.Strong(28, Palette.Ink)).NoWrap())
                    .Size(96, 44).As(out trans_rarity)).Gap(10).Align(Anchor.Left),
            Label(out txt_zhanDouLi, TextStyles.Strong(32, Palette.GoldDark)).NoWrap(),
            Caption(out txt_lv).NoWrap(),
            Caption(out txt_xingGe).NoWrap(),
            Row(Caption("颜值:"), Caption(out txt_yanZhi).NoWrap(), Space(Metrics.Gap),
                Label(out txt_curWork, TextStyle.Gain).NoWrap()).Gap(0).Align(Anchor.Left)).Gap(4);
        actions = Column().Gap(Metrics.SmallGap);
        card = ListRow(Stack().As(out trans_studentViewParent), details, actions);
    }

    public PeopleData p { get; set; } = new();

    /// <summary>The portrait card inside this one.</summary>
    protected SingleStudentView? singleStudentView { get; set; }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        p = Arg<PeopleData>(0);
        // This event is not filtered by person, which does no harm because ShowCurWork rereads p.
        RegisterEvent(TheEventType.StopZuoZhenStudent, ShowCurWork);
        // The person is looked up when an event arrives, so replacing p also changes whose events
        // are answered.
        this.RegisterEventsAbout(
            () => p, _ => ShowCurWork(), TheEventType.StudentPrepareTeam, TheEventType.StudentPrepareExplore);
        this.RegisterEventsAbout(() => p, _ => ShowLV(), TheEventType.StudentBreakthroughSuccess);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Empties the holder first, since opening again without this would add a second portrait
        // beside the old one.
        trans_studentViewParent.CloseViews();
        ShowStudentView();
        // Must follow ShowStudentView: the portrait's own Init sets its built size, which this
        // replaces. An override may leave the portrait null.
        singleStudentView?.Resize(PortraitSize);
        ShowTalent();
        ShowCurWork();
        ShowLV();
        ShowXingGe();
        ShowYanZhi();
    }

    public override void Clear()
    {
        base.Clear();
        trans_studentViewParent.CloseViews();
        singleStudentView = null;
    }

    public virtual void ShowStudentView() => singleStudentView = AddSingle<SingleStudentView>(trans_studentViewParent, p);

    public void ShowCurWork() => txt_curWork.Text = StudentTexts.Work(p);

    public virtual void ShowLV()
    {
        int limit = StudentManager.Instance.GetStudentLevelLimit(p);
        txt_lv.Active = p.talent != StudentTalent.None;
        // Both halves use the same scale: realm names for a cultivator, where the limit is an
        // index into the realm list, and plain numbers otherwise, so level 5 with limit 10 reads
        // "Lv.5/10".
        txt_lv.Text = $"{StudentTexts.Level(p)}/{(p.Cultivates ? StudentTexts.RealmName(limit) : limit)}";
        // The first match wins, so a cultivator shows fighting strength even if the person also
        // produces. A producer shows the first property as name:number, and one with an empty list
        // falls through to the last text.
        txt_zhanDouLi.Text = p switch
        {
            { Cultivates: true } => $"战斗力：{RoleManager.Instance.CalcZhanDouLi(p)}",
            { Produces: true, propertyList: [var main, ..] } => $"{DataTable.FindPropertySetting((int)main.id)?.name}:{main.num}",
            _ => "未觉醒",
        };
    }

    public void ShowXingGe()
    {
        txt_xingGe.Text = StudentTexts.Temperament(p);
        // Hides the empty line of a person without social data.
        txt_xingGe.Active = txt_xingGe.Text != "";
    }

    public void ShowYanZhi() => txt_yanZhi.Text = StudentTexts.Looks(p);

    void ShowTalent()
    {
        img_talent.SetSprite($"Icon/talent_{(int)p.talent}");
        txt_talent.Text = StudentTexts.Talent(p.talent, p.yuanSu);
        trans_rarity.Active = p.talent != StudentTalent.None && p.talentRarity != Quality.None;
        CommonUtil.ShowStudentRarityBgImg(img_rarityBg, (Rarity)p.talentRarity);
        txt_rarity.Text = $"{ConstantVal.QualityName(p.talentRarity)}级";
        txt_rarity.Color = CommonUtil.RarityBlackColor((Rarity)p.talentRarity);
    }
}

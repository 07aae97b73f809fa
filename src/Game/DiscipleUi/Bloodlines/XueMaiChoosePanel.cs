namespace Cloudpeak.DiscipleUi;

/// <summary>The first screen of a new game, on which the leader chooses an element (yuansu).</summary>
public sealed partial class XueMaiChoosePanel : PanelBase
{
    const float StepTime = 1;

    /// <summary>How long the narration takes to rise out of the dark that the choice fades into.</summary>
    const float RiseTime = 0.5f;
    const string Awakening = "你走进一个小树林，在潺潺的溪水中看见自己的脸，似乎想起了自己的名字和长相……";

    static readonly YuanSuType[] typeList = [YuanSuType.Water, YuanSuType.Fire, YuanSuType.Storm, YuanSuType.Ice];

    public YuanSuType curChoosedXueMai { get; private set; }

    /// <summary>Makes an element the new leader's own, with its basic attack.</summary>
    public static void GiveLeader(YuanSuType element)
    {
        var leader = Live.Leader;
        leader.yuanSu = element;
        leader.curUnlockedYuanSuList.Add(element);
        var skills = leader.allSkillData;
        skills.skillList[0].skillId = skills.equippedSkillIdList[0] = ConstantVal.PuGongIdByYuanSu(element);
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(xueMaiBtnList, OnChoosedSingleXueMai);
        addBtnListener(btn_confirm, Confirm);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        (trans_elements.Active, btn_confirm.Active, img_black.Active, afterglow.Active) = (false, true, false, false);
        glow.Alpha = 0;
        description.SetScale(1);
        ShowChoice();
        AuditionManager.Instance.PlayBGM(AudioClipType.BGM_ChooseYuanSu);
        ske.Play("kaishi_zhuanchulai", completed: () =>
        {
            ske.Play("xuanzhe_xunhuan", loop: true);
            trans_elements.Active = true;
            trans_elements.PopIn();
        });
    }

    public override void OnClose()
    {
        base.OnClose();
        curChoosedXueMai = YuanSuType.None;
    }

    public void OnChoosedSingleXueMai(int index)
    {
        curChoosedXueMai = typeList[index];
        ShowChoice();
    }

    public static void OpenSetName() => Ui.Open<SetNamePanel>();

    /// <summary>The narration after the choice, which leads on to the naming.</summary>
    public static void Awaken() => Ui.Open<PangBaiPanel>(Awakening, (Action)OpenSetName);

    /// <summary>
    /// The flash sinks into the heart of the screen in the element's colour as the screen darkens, so that the fade reads as
    /// the light going out and never as a blank grey screen.
    /// </summary>
    void SinkAfterglow()
    {
        (afterglow.Active, afterglow.Alpha) = (true, 1);
        afterglow.SetScale(1);
        afterglow.Color = Color.Lerp(Palette.Of(curChoosedXueMai), Color.White, 0.15f);
        afterglow.ScaleTo(0.04f, StepTime).Ease(Ease.InQuad);
        afterglow.FadeTo(0, StepTime).Ease(Ease.InCubic);
    }

    void ShowChoice()
    {
        bool chosen = curChoosedXueMai != YuanSuType.None;
        img_desImg.Sprite = chosen ? ConstantVal.YuanSuDesImg(curChoosedXueMai) : ConstantVal.NewGuideChooseYuanSuTxtImg();
        txt_title.Text = chosen ? ConstantVal.YuanSuName(curChoosedXueMai) + "灵根" : "选择你的灵根";
        txt_des.Text = Describe(curChoosedXueMai);
        btn_confirm.Grey = !chosen;
        foreach (var (element, halo) in typeList.Zip(halos))
            halo.Active = element == curChoosedXueMai;
    }

    static string Describe(YuanSuType element) => element switch
    {
        YuanSuType.Water => "上善若水，润物无声。\n攻势绵长，兼能疗伤。",
        YuanSuType.Fire => "星火燎原，焚尽八荒。\n攻势猛烈，一往无前。",
        YuanSuType.Storm => "九天惊雷，瞬息千里。\n出手迅疾，连击不绝。",
        YuanSuType.Ice => "千里冰封，万籁俱寂。\n寒气袭人，攻守兼备。",
        _ => "天地灵气汇聚于此，\n哪一种在与你呼应？",
    };

    void Confirm()
    {
        if (curChoosedXueMai == YuanSuType.None)
            return;
        trans_elements.Active = btn_confirm.Active = false;
        description.ScaleTo(2, StepTime);
        ske.Play("jieshu_zhuanhuiqu", completed: () => this.Run(EnterWorld()));
    }

    IEnumerable<Wait> EnterWorld()
    {
        description.KillTweens();
        description.ScaleTo(20, StepTime).Ease(Ease.InQuad);
        AuditionManager.Instance.PlayVoice(AudioClipType.ZhuanChang);
        yield return Wait.For(glow.FadeTo(1, StepTime));

        AuditionManager.Instance.PlayBGM(AudioClipType.BGM_Mountain);
        (glow.Alpha, img_black.Active, img_black.Color) = (0, true, Color.White);
        SinkAfterglow();
        yield return Wait.For(img_black.ColorTo(Color.Black, StepTime));

        GiveLeader(curChoosedXueMai);
        Close();
        Awaken();
        ScreenFlash.Play(Color.Black, RiseTime).Ease(Ease.InOutSine);
    }
}

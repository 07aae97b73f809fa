namespace Cloudpeak.DiscipleUi;

/// <summary>
/// The rite that wakes the talent of a newcomer, who is the argument: the player taps a bar full, three talents appear, and
/// the one that is dragged upwards flies into the disciple.
/// </summary>
public sealed partial class TalentTestPanel : PanelBase
{
    const float clickAddPercent = 0.13f;
    const float processBackSpeed = 0.0015f;
    const float generateSingleTalentTime = 0.5f;
    const int MaxRerolls = 3;

    /// <summary>The fill that ends each phase, the figure's clip during it, and its clip at the end.</summary>
    static readonly (float Threshold, string Idle, string Change)[] Phases =
        [(0.3f, "1", "1to2"), (0.6f, "2", "2to3"), (1, "3", "4boom")];

    List<SingleTalentView> talentViewList = [];
    AudioClipType beforeAudioClipType;
    int curParse;

    /// <summary>Whether a heavenly (tianji) crystal paid for the next draw.</summary>
    bool tianJi;

    PeopleData curTestPeople => Arg<PeopleData>(0);

    int RerollsLeft => MaxRerolls - curTestPeople.changeTalentNum;

    static StudentManager Students => StudentManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_testBtn, Charge);
        // The bar fills a step at each tap, however fast the taps come.
        btn_testBtn.TappedRepeatedly = true;
        addBtnListener(btn_adRegenerateTalent, AskToRerollWithPill);
        addBtnListener(btn_tianJiRegenerateTalent, OnTianJiRdmExecuted);
        addBtnListener(btn_des, DescribeTalents);
        RegisterEvent(TheEventType.Appear3Talent, OnAppear3Talent);
        this.RegisterEventsAbout(() => curTestPeople, OnEndowTalent, TheEventType.EndowTalent);
    }

    public override void OnOpenIng()
    {
        // The rite covers the whole screen, and what it shows is all made as it opens.
        DrawingMemory.BuildingNewScreen();
        base.OnOpenIng();
        face.Refresh(curTestPeople);
        txt_name.Text = curTestPeople.name;
        OnStartTest(withCrystal: false);
        beforeAudioClipType = AuditionManager.Instance.curAudioClipType;
        AuditionManager.Instance.PlayBGM(AudioClipType.Train);
    }

    public override void OnClose()
    {
        base.OnClose();
        AuditionManager.Instance.PlayBGM(beforeAudioClipType);
    }

    protected override void OnFixedUpdate(float deltaTime) => img_testBar.FillAmount -= processBackSpeed;

    void OnStartTest(bool withCrystal)
    {
        tianJi = withCrystal;
        curParse = 0;
        ClearCurTalent();
        trans_candidateTalent.Active = txt_testRes.Active = false;
        trans_testing.Active = true;
        ske_test.Play(Phases[0].Idle);
        img_testBar.FillAmount = 0;
        txt_remainNum.Text = $"(剩余次数{RerollsLeft}/{MaxRerolls}次)";
    }

    void Charge()
    {
        img_testBar.KillTweens();
        img_testBar.FillTo(img_testBar.FillAmount + clickAddPercent, 0.1f).OnComplete(PassPhases);
    }

    /// <summary>
    /// Each threshold in turn sets the figure's clip, so when one tap passes several phases only the clip set last shows: the
    /// idle clip of the phase reached, or the burst at the end.
    /// </summary>
    void PassPhases()
    {
        foreach (var (index, phase) in Phases.Index())
        {
            if (phase.Threshold <= img_testBar.FillAmount && index >= curParse)
            {
                ske_test.Play(Phases[curParse++].Change);
                AddSingle<MagicSoftExplosionGreen>(
                    trans_boomEffectParent, trans_boomEffectParent.ToLocal(trans_boomEffectPos.WorldPosition));
                if (curParse < Phases.Length)
                    continue;

                trans_testing.Active = false;
                this.After(generateSingleTalentTime, () => Students.OnTalentTest(curTestPeople, ad: true, tianJi));
            }
            else if (curParse < Phases.Length)
                ske_test.Play(Phases[curParse].Idle);
        }
    }

    void AskToRerollWithPill()
    {
        if (RefusesReroll())
            return;

        if (!ItemManager.Instance.CheckIfHaveItemBySettingId(ItemIdType.ZhuanHunDan))
        {
            Ui.Confirm("转魂丹不够，是否前往获取？", () => Ui.Open<ShopPanel>(ShopTag.LiBao));
            return;
        }

        Ui.Confirm("是否消耗转魂丹更改天赋？", () =>
        {
            if (ItemManager.Instance.LoseItem(ItemIdType.ZhuanHunDan, 1))
                OnADReRdmExecuted();
        });
    }

    void OnADReRdmExecuted() => Reroll(withCrystal: false);

    void OnTianJiRdmExecuted()
    {
        if (RefusesReroll())
            return;

        if (ItemManager.Instance.LoseItem(ItemIdType.TianJiTianFu, 1))
            Reroll(withCrystal: true);
        else
            Ui.Toast("天级天赋晶石不够");
    }

    bool RefusesReroll() => Ui.Refused(RerollsLeft <= 0 ? "已达最大改命次数" : null);

    void Reroll(bool withCrystal)
    {
        Students.ForgetTalentOffer(curTestPeople);
        curTestPeople.changeTalentNum++;
        OnStartTest(withCrystal);
    }

    void DescribeTalents()
    {
        var lines = StudentManager.Talents.Select(
            talent => $"{Students.TalentNameByTalent(talent)}:{ConstantVal.TalentFunction(talent)}");
        Ui.Open<NoTransparentTipsPanel>(string.Join('\n', lines), btn_des.WorldPosition);
    }
}

namespace Cloudpeak.BattleUi;

/// <summary>
/// The cut-in of a co-fight (xiezhan): the partner, who is its argument, slides across and then strikes with a plain attack.
/// </summary>
public sealed class XieZhanPanel : PanelBase
{
    const float phase1Time = 0.1f, phase2Time = 1, phase3Time = 0.1f;
    const float startPos = -1200, centerPos1 = -60, centerPos2 = 20, endPos = 1200;

    readonly PersonFace portrait = new();
    readonly Node contentParent, trans_head, obj_words;
    readonly Label txt_name;

    SingleSkillNeiCunData curChoosedSkill = new();
    List<float> skillDamageTimeList = [];
    float skillCenterTime, skillCenterTimer;
    bool startSkillCenter;
    int finishedDamage;

    public XieZhanPanel() => Add(Marker(out contentParent, 0, 330).Holding(Marker(out trans_head, 0, 0).Holding(
        Image("Battle/stroke_ink").Size(1240, 300).At(0, 0),
        Stack(Rays(520).Float(), Avatar(portrait, 300)).At(-250, 10),
        Column(Label("连携攻击", TextStyle.Banner).NoWrap(), Label(out txt_name, TextStyle.OverArt with { Size = 44 }).NoWrap())
            .Gap(0).At(150, 0).As(out obj_words))));

    PeopleData p => Arg<PeopleData>(0);

    static BattleManager Battle => BattleManager.Instance;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        portrait.Refresh(p);
        txt_name.Text = p.name;
        // The words are mirrored a second time, to stay legible on the enemy's strip.
        contentParent.Mirrored = obj_words.Mirrored = !Battle.CheckIfLeftP(p);

        curChoosedSkill = p.EquippedSkill(0) ?? throw new InvalidOperationException($"{p} has no plain attack.");
        var row = DataTable.skillDic[curChoosedSkill.skillId];
        skillCenterTime = row.centerTime.ToFloat();
        skillDamageTimeList = row.damageTimeArr.SplitCfgFloatOneDepth();
        this.Run(Move());
        Cry();
    }

    public override void Clear()
    {
        base.Clear();
        (startSkillCenter, skillCenterTimer, finishedDamage) = (false, 0, -1);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!startSkillCenter)
            return;
        skillCenterTimer += deltaTime;
        if (skillCenterTimer >= skillCenterTime)
        {
            // The next partner's cut-in may open from within this call.
            CloseAfter(() => Battle.OnFinishZhuZhan(p));
            return;
        }
        int phase = CommonUtil.GetPhaseIndex(skillCenterTimer, skillDamageTimeList);
        if (phase <= finishedDamage)
            return;
        finishedDamage = phase;
        Battle.SingleAttack(p, curChoosedSkill, phase, true);
    }

    IEnumerable<Wait> Move()
    {
        trans_head.KillTweens();
        (trans_head.Active, trans_head.Position) = (true, new Vector2(startPos, 0));
        yield return Wait.For(trans_head.MoveXTo(centerPos1, phase1Time));
        yield return Wait.For(trans_head.MoveXTo(centerPos2, phase2Time));
        startSkillCenter = true;
        Battle.ShowBattleEffect(p, curChoosedSkill);
        yield return Wait.For(trans_head.MoveXTo(endPos, phase3Time));
        trans_head.Active = false;
    }

    void Cry()
    {
        var audio = AuditionManager.Instance;
        var personality = p.socializationData.IsEmpty ? (XingGeType)RandomManager.Next(1, 11) : p.socializationData.xingGe;
        audio.PlayVoice(p.gender == Gender.None ? audio.MonsterJiaoAudio() : audio.JiaoAudio(personality, p.gender));
    }
}

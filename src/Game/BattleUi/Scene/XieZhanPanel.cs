/*
 * Opening the strip fills in the partner's face and name, reads the plain attack's timing from the
 * skill table and starts Move. Move slides the strip in, lets it drift, then raises
 * startSkillCenter, and from there OnUpdate runs the clock that releases the blows and at last
 * closes the panel and reports to the battle manager. Clear lowers the flag and resets the clock,
 * so that a later opening cannot strike before its own slide is done.
 */
namespace Cloudpeak.BattleUi;

/// <summary>
/// The cut-in of a co-fight (xiezhan): the partner, who is its argument, slides across and then strikes with a plain attack.
/// </summary>
public sealed class XieZhanPanel : PanelBase
{
    /// <summary>
    /// The strip takes 0.1 s from -1200 to -60, creeps to 20 for 1 s, and leaves for 1200 in 0.1 s,
    /// so the strike starts about 1.1 s after opening.
    /// </summary>
    const float phase1Time = 0.1f, phase2Time = 1, phase3Time = 0.1f;
    const float startPos = -1200, centerPos1 = -60, centerPos2 = 20, endPos = 1200;

    readonly PersonFace portrait = new();
    readonly Node contentParent, trans_head, obj_words;
    readonly Label txt_name;

    SingleSkillNeiCunData curChoosedSkill = new();
    SkillCues blows = new("");
    float skillCenterTime, skillCenterTimer;
    bool startSkillCenter;

    public XieZhanPanel() => this.Playing(Role.Passing).Add(Marker(out contentParent, 0, 330).Holding(Marker(out trans_head, 0, 0).Holding(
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

        // Slot 0 holds the plain attack. The timing below comes from it, so a partner without one
        // stops here, before the slide or the voice starts.
        curChoosedSkill = p.SkillAt(0) ?? throw new InvalidOperationException($"{p} has no plain attack.");
        var row = DataTable.skillDic[curChoosedSkill.skillId];
        skillCenterTime = row.centerTime.ToFloat();
        blows = new SkillCues(row.damageTimeArr);
        this.Run(Move());
        AuditionManager.Instance.PlayVoice(p.BattleCry());
    }

    public override void Clear()
    {
        base.Clear();
        (startSkillCenter, skillCenterTimer) = (false, 0);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!startSkillCenter)
            return;
        skillCenterTimer += deltaTime;
        // The end is tested before the blows, so the frame that reaches the centre time strikes
        // nothing: a damage time has to fall before it.
        if (skillCenterTimer >= skillCenterTime)
        {
            // It closes first, since the next partner's cut-in opens from within the call.
            var partner = p;
            Close();
            Battle.OnFinishZhuZhan(partner);
        }
        else if (blows.Take(skillCenterTimer) is { } phase)
        {
            Battle.SingleAttack(p, curChoosedSkill, phase, xieZhan: true);
        }
    }

    IEnumerable<Wait> Move()
    {
        // A slide still running would overwrite the start position set next.
        trans_head.KillTweens();
        (trans_head.Active, trans_head.Position) = (true, new Vector2(startPos, 0));
        yield return Wait.For(trans_head.MoveXTo(centerPos1, phase1Time));
        yield return Wait.For(trans_head.MoveXTo(centerPos2, phase2Time));
        // The clock starts while the strip is still in the middle, so it already runs during the
        // slide out.
        startSkillCenter = true;
        Battle.ShowBattleEffect(p, curChoosedSkill);
        yield return Wait.For(trans_head.MoveXTo(endPos, phase3Time));
        trans_head.Active = false;
    }
}

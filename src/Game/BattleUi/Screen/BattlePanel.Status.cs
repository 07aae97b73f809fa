/*
 * BindStatus ties each battle event to a handler, which picks the left or right bars and texts
 * through StatusOf and TextsOf. Several handlers first ask IsOnField, because news may concern a
 * fighter who is not one of the two shown. Hit points, shields and energy are drawn from the
 * PeopleData or buff announced or looked up, so the handlers keep no copies beyond p1 and p2.
 */
namespace Cloudpeak.BattleUi;

// What the battle announces about either side: hit points, buffs, elements and resistance.
public sealed partial class BattlePanel
{
    const int HintEscapeAtHp = 1000;

    void BindStatus()
    {
        RegisterResult(TheEventType.BattleDeHpShow, OnLoseHp);
        RegisterResult(TheEventType.YuanSuReaction, OnYuanSuReaction);
        RegisterResult(TheEventType.ShowYuanSuReactionNum, result => TextsOf(result.deHpPeople).ShowNumber(result.deHp));
        RegisterEvent(TheEventType.AttackCDShow, AttackCDShow);
        RegisterEvent(TheEventType.AddBattleProperty, OnBattleProChange);
        RegisterEvent(TheEventType.DeBattleProperty, OnBattleProChange);
        RegisterEvent(TheEventType.AddBattleHp, args => ShowAddHp(args.Arg<PeopleData>(0), args.Arg<int>(1)));
        RegisterEvent(TheEventType.AddBattleBuff, args => OnBuffsChanged(args, added: true));
        RegisterEvent(TheEventType.RemoveBattleBuff, args => OnBuffsChanged(args, added: false));
        RegisterEvent(TheEventType.RefreshBatlteBuff, ShowBuffRows);
        RegisterEvent(TheEventType.ShowBuffFunction, args => ShowBuffFunction(args.Arg<PeopleData>(0), args.Arg<string>(1)));
        RegisterEvent(TheEventType.BattleInfoTxtShow, args => TextsOf(args.Arg<PeopleData>(0)).ShowWord(args.Arg<string>(1)));
        RegisterEvent(TheEventType.ClearYuanSu, args => (args.Arg<bool>(0) ? status1 : status2).Elements.DissolveAll());
        RegisterEvent(TheEventType.RefreshKangXingNumShow, args => RefreshKangXingNumShow(args.Arg<PeopleData>(0)));
    }

    /// <summary>
    /// Arguments that do not start with an AttackResData, null included, are dropped without
    /// calling the handler.
    /// </summary>
    void RegisterResult(TheEventType type, Action<AttackResData> handler) => RegisterEvent(type, args =>
    {
        if (args is [AttackResData result, ..])
            handler(result);
    });

    /// <summary>
    /// Whoever is not p1 counts as the right side, a benched teammate too, so a caller that may be
    /// handed one has to check IsOnField first.
    /// </summary>
    FighterStatus StatusOf(PeopleData p) => IsLeft(p) ? status1 : status2;

    FighterTexts TextsOf(PeopleData p) => IsLeft(p) ? texts1 : texts2;

    static BattleBuff? ShieldOf(PeopleData p) => Battle.FindBuffTypeBuff(p, BattleBuffType.HuZhao);

    /// <summary>
    /// The bar gets the second argument divided by the third: 1.5 and 3 give 0.5.
    /// </summary>
    void AttackCDShow(object?[] args) =>
        (args.Arg<ulong>(0) == p1.onlyId ? status1 : status2).ShowAttackCD(args.Arg<float>(1) / args.Arg<float>(2));

    void OnLoseHp(AttackResData result)
    {
        var hit = result.deHpPeople;
        StatusOf(hit).ShowShield(ShieldOf(IsLeft(hit) ? p1 : p2));
        StatusOf(hit).ShowHealth(hit);
        DeHpTxtShow(result);
    }

    void ShowAddHp(PeopleData p, int amount)
    {
        if (!IsOnField(p))
            return;
        StatusOf(p).AnimateHealth(p);
        // Healing borrows the damage text by wrapping the amount in a result without a skill, and
        // so passes the flee hint's check as well.
        DeHpTxtShow(new AttackResData(amount, ifCrit: false, someoneDead: false, p, skill: null, damageIndex: 0));
    }

    void DeHpTxtShow(AttackResData result)
    {
        if (IsOnField(result.deHpPeople))
            TextsOf(result.deHpPeople).ShowDamage(result);
        // The once-only guide is asked for last, so it is not used up before the right enemy is
        // met and p1 is down to 1000 hit points or fewer.
        if (p2.enemySettingId == EnemyIdType.HunHunTouZi && p1.HitPoints <= HintEscapeAtHp
            && TaskManager.Instance.TakeOnceGuide(OnceGuideIdType.Battle_Escape))
            PanelManager.Instance.ShowWithTxtTaskGuidePanel(btn_openEscape, "如果支撑不住，可以先撤退，攒满气再来打！");
    }

    void OnBattleProChange(object?[] args)
    {
        var p = args.Arg<PeopleData>(0);
        if (!IsOnField(p))
            return;
        (p1, p2) = IsLeft(p) ? (p, p2) : (p1, p);
        // Any property change has replaced the held fighter by now, which AnimateEnergy relies on
        // as it reads p1; the gauges move for MpNum alone.
        if (args.Arg<PropertyIdType>(1) != PropertyIdType.MpNum)
            return;
        StatusOf(p).AnimateEnergy(p);
        if (IsLeft(p))
            AnimateEnergy();
    }

    void ShowBuffRows()
    {
        status1.ShowBuffs(Battle.buffList1);
        status2.ShowBuffs(Battle.buffList2);
    }

    void OnBuffsChanged(object?[] args, bool added)
    {
        ShowBuffRows();
        // The rows are redrawn for every buff, but the shield bar follows the HuZhao kind: the
        // buff itself when added, null when removed.
        if (args is [PeopleData p, BattleBuff buff] && IsOnField(p) && buff.Kind == BattleBuffType.HuZhao)
            StatusOf(p).ShowShield(added ? buff : null);
    }

    void ShowBuffFunction(PeopleData p, string word)
    {
        if (IsOnField(p))
            TextsOf(p).ShowBuffFunction(word);
    }

    void OnYuanSuReaction(AttackResData result)
    {
        var hit = result.deHpPeople;
        // No element is queued while the side has an element cover, or when the hit came without a
        // skill or from one of element None.
        if (Battle.SideOf(hit).HasElementCover || result.skill is not { yuanSuType: not YuanSuType.None and var element })
            return;
        StatusOf(hit).Elements.Enqueue(element);
        if (result.reactionType != ReactionType.None)
            TextsOf(hit).ShowWord(ConstantVal.YuanSuReactionName(result.reactionType), element);
    }

    /// <summary>
    /// It asks the battle for the side instead of comparing with p1, as the resistance shown
    /// belongs to the side.
    /// </summary>
    void RefreshKangXingNumShow(PeopleData p) =>
        (Battle.CheckIfLeftP(p) ? status1 : status2).AnimateResistance(Battle.SideOf(p).KangXing);
}

namespace Cloudpeak.Battle;

// Buffs belong to a side: wherever a fighter is asked for, anyone of that side will do.
public sealed partial class BattleManager
{
    /// <summary>False when the side refuses or resists the buff.</summary>
    public bool AddBattleBuff(PeopleData p, BattleBuffSetting buffSetting, SingleSkillNeiCunData? skillData)
    {
        var side = SideOf(p);
        if (BuffAdmission.Refuses(side, buffSetting) || BuffAdmission.Resists(side, p, buffSetting))
            return false;

        foreach (var old in BuffAdmission.Displaced(side, buffSetting))
            RemoveBuff(p, old);

        var buff = new BattleBuff(buffSetting, p, skillData);
        side.Buffs.Add(buff);
        if (buff.IsElementCover)
        {
            side.Elements.Clear();
            EventCenter.Broadcast(TheEventType.ClearYuanSu, side.IsLeft);
            RemoveAllBadBuff(side.IsLeft);
        }

        if (buff.Kind == BattleBuffType.ZiBao)
            Skills.Add(buffSetting.param2.ToInt32());

        AddBattleBuffs(p, buffSetting.addAddBuff.SplitIds());
        EventCenter.Broadcast(TheEventType.ShowBattleEffect, p, buffSetting.effectName);
        EventCenter.Broadcast(TheEventType.AddBattleBuff, p, buff);
        return true;
    }

    /// <inheritdoc cref="AddBattleBuff(PeopleData, BattleBuffSetting, SingleSkillNeiCunData?)"/>
    public bool AddBattleBuff(PeopleData p, int buffId, SingleSkillNeiCunData? skillData = null) =>
        AddBattleBuff(p, DataTable.battleBuffDic[buffId], skillData);

    /// <summary>Removes a buff, which may take another with it and leave a third in its place.</summary>
    public void RemoveBuff(PeopleData p, BattleBuff battleBuff)
    {
        SideOf(p).Buffs.Remove(battleBuff);
        if (FindIdBuff(p, battleBuff.buffSetting.removeRemoveBuff.ToInt32()) is { } tied)
            RemoveBuff(p, tied);

        AddBattleBuffs(p, battleBuff.buffSetting.removeAddBuff.SplitIds());
        EventCenter.Broadcast(TheEventType.RemoveBattleBuff, p, battleBuff);
    }

    public void RemoveAllIDBuff(PeopleData p, int battleBuffIdType) => Strip(SideOf(p), buff => buff.Id == battleBuffIdType);

    public void RemoveAllTypeBuff(PeopleData p, BattleBuffType battleBuffType) =>
        Strip(SideOf(p), buff => buff.Kind == battleBuffType);

    public void RemoveAllBuff(PeopleData p) => RemoveAllBuff(CheckIfLeftP(p));

    public void RemoveAllBuff(bool left) => Strip(Side(left), _ => true);

    public void RemoveAllBadBuff(bool left) => RdmQuSanABadBuff(int.MaxValue, left);

    /// <summary>Dispels (qusan) the oldest boon that can be dispelled.</summary>
    public void RdmQuSanAGoodBuff(bool left)
    {
        if (Side(left).Buffs.Find(buff => buff.IsDispellableBoon) is { } boon)
            RemoveBuff(Side(left).Current, boon);
    }

    /// <summary>Dispels up to so many bad buffs, newest first. The newest buff is looked at whatever the number.</summary>
    public void RdmQuSanABadBuff(int num, bool left)
    {
        foreach (var buff in Side(left).NewestBuffsFirst())
        {
            if (buff.IsCurableHarm)
            {
                RemoveBuff(Side(left).Current, buff);
                num--;
            }

            if (num <= 0)
                return;
        }
    }

    public List<BattleBuff> FindIDBuffList(PeopleData p, int buffIdType) => SideOf(p).All(buffIdType);

    public BattleBuff? FindIdBuff(PeopleData p, int id) => SideOf(p).First(id);

    public List<BattleBuff> FindTypeBuffList(PeopleData p, BattleBuffType type) => SideOf(p).All(type);

    public List<BattleBuff> FindBuffTypeBuffList(PeopleData p, BattleBuffType type) => FindTypeBuffList(p, type);

    public BattleBuff? FindBuffTypeBuff(PeopleData p, BattleBuffType type) => SideOf(p).First(type);

    /// <summary>The buffs of a fighter's side act, and grow a round (huihe) older.</summary>
    public void DeBattleBuffRemainHuiHe(PeopleData p) => new BuffRound(this, p).Pass();

    /// <summary>Detonates the fire marks (huoyin) on the enemy, each healing the attacker, and ends the fire soul.</summary>
    public void ExecuteHuoYin(PeopleData attackP, PeopleData beHitP)
    {
        const float healPerMark = 0.05f;
        if (FindIDBuffList(beHitP, BattleBuffIdType.HuoYin) is [var first, ..] marks)
        {
            ShowSideHit(
                CalcAttack(attackP, beHitP, buffAttack: first),
                TheEventType.ShowYuanSuReactionNum,
                () => EventCenter.Broadcast(TheEventType.ShowBattleEffect, beHitP, first.buffSetting.param2));
            RemoveAllIDBuff(beHitP, BattleBuffIdType.HuoYin);
            AddHP(attackP, (int)(attackP.MaxHitPoints * marks.Count * healPerMark));
        }

        RemoveAllTypeBuff(attackP, BattleBuffType.HuoHun);
    }

    /// <summary>The resistance (kang) that a kind of control is worth.</summary>
    public float KangAddNumByBuff(BattleBuffType type) => type switch
    {
        BattleBuffType.JianSu => 5,
        BattleBuffType.MaBi => 20,
        BattleBuffType.DingShen => 40,
        _ => 0,
    };

    internal void AddBattleBuffs(PeopleData p, IEnumerable<int> buffIds)
    {
        foreach (int id in buffIds)
            AddBattleBuff(p, id);
    }

    /// <summary>Gives one who wears a whole set the buffs that it lists.</summary>
    internal void GiveSetBuffs(PeopleData p, EquipTaoZhuangType set) =>
        AddBattleBuffs(p, p.FullSet(set)?.param2.SplitIds() ?? []);

    /// <summary>Takes buffs away without what their removal would bring about.</summary>
    static void Strip(BattleSide side, Func<BattleBuff, bool> which)
    {
        foreach (var buff in side.NewestBuffsFirst().Where(which))
        {
            side.Buffs.Remove(buff);
            EventCenter.Broadcast(TheEventType.RemoveBattleBuff, side.Current, buff);
        }
    }
}

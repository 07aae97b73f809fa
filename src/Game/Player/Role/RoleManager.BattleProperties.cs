using static Cloudpeak.Framework.PropertyIdType;

namespace Cloudpeak.Player;

// Battle properties and combat power (zhandouli). Where a person is optional, none means the leader.
public sealed partial class RoleManager
{
    /// <summary>New cells with every bonus added; the person does not change.</summary>
    public List<SinglePropertyNeiCunData> GetTotalBattlePro(PeopleData p) => new BattleTotals(p).Compute();

    /// <summary>Brings the battle cells up to the totals. Hit points and energy keep their share of the maximum.</summary>
    public void RefreshBattlePro(PeopleData p)
    {
        foreach (var total in GetTotalBattlePro(p))
        {
            if (p.curBattleProList.Find(total.id) is not { } cell)
            {
                p.curBattleProList.Add(new() { id = total.id, num = total.num, limit = total.limit });
                continue;
            }

            bool keepsShare = HasMaximum(cell.id) && cell.limit > 0;
            cell.num = keepsShare ? (int)MathF.Round((float)cell.num / cell.limit * total.limit) : total.num;
            cell.limit = total.limit;
        }
    }

    public SinglePropertyNeiCunData? GetCurBattleProperty(PropertyIdType id, PeopleData p) => p.curBattleProList.Find(id);

    public int GetCurBattlePropertyNum(PropertyIdType id, PeopleData p) => p.BattleValue(id);

    /// <summary>A negative amount is ignored.</summary>
    public void AddBattleProperty(PropertyIdType id, int num, PeopleData? people = null)
    {
        if (num < 0)
            return;

        people ??= Live.Leader;
        if (people.curBattleProList.Find(id) is { } cell)
            cell.num = (int)Math.Min((long)cell.num + num, HasMaximum(id) ? cell.limit : int.MaxValue);

        EventCenter.Broadcast(TheEventType.AddBattleProperty, people, id);
        EventCenter.Broadcast(TheEventType.StudentStatusChange, people);
    }

    /// <summary>Adds a negative amount, down to 0. One who falls may be revived, or strike a last blow.</summary>
    public void DeBattleProperty(PropertyIdType id, int num, PeopleData? people = null)
    {
        if (num > 0)
        {
            Log.Error("扣了正的属性");
            return;
        }

        people ??= Live.Leader;
        if (people.curBattleProList.Find(id) is { } cell)
        {
            cell.num = Math.Max(0, cell.num + num);
            if (cell is { id: Hp, num: 0 })
                OnFallen(people);
        }

        EventCenter.Broadcast(TheEventType.DeBattleProperty, people, id);
    }

    public void FullHp(PeopleData p)
    {
        p.seriousInjury = false;
        Fill(p, Hp);
        EventCenter.Broadcast(TheEventType.RefreshPeopleShow);
    }

    public void FullMP(PeopleData p) => Fill(p, MpNum);

    public List<SinglePropertyNeiCunData> GetShowProList(PeopleData p) =>
        GetTotalBattlePro(p).FindAll(cell => cell.id is Hp or Attack or Defense);

    /// <summary>
    /// The cells with which a fighter goes on to the next battle: the very same ones, but for a new energy cell.
    /// </summary>
    public List<SinglePropertyNeiCunData> GetContinueBattlePro(PeopleData p) =>
        p.curBattleProList.ConvertAll(cell => cell.id == MpNum ? GetTotalBattlePro(p).Find(MpNum) ?? cell : cell);

    /// <summary>The power of one who does not fight is the value of their craft.</summary>
    public long CalcZhanDouLi(PeopleData? p = null)
    {
        p ??= Live.Leader;
        if (p.talent != StudentTalent.LianGong && !p.isMyTeam)
            return p.propertyList.FirstOrDefault()?.num ?? 0;

        float attack = p.BattleValue(Attack);
        float element = 1 + p.YuanSuDamageAdd(p.yuanSu);
        float critical = p.BattleValue(CritRate) * 0.01f * p.BattleValue(CritNum) * 0.01f + 1;
        double skills = (1 + 0.01 * p.BattleValue(MPSpeed)) * (5 * attack) * element;
        float body = critical * attack * element + p.BattleLimit(Hp) + p.BattleValue(Defense);
        return (long)(skills + body);
    }

    public long ZongMenTotalZhanDouLi() => Live.Everyone.Sum(CalcZhanDouLi);

    /// <summary>The members of the first team, in order. The abyss (shenyuan) has no team.</summary>
    public List<PeopleData> FindMyBattleTeamList(bool shenYuan = false, int index = 0) =>
        shenYuan ? [] : [.. _CurGameInfo.AllTeamData.TeamList1.Where(id => id != 0).Select(Live.FindPerson).OfType<PeopleData>()];

    public void ClearAllEnemy() => _CurGameInfo.AllPeopleList.RemoveWhere(person => !person.IsPlayer);

    static bool HasMaximum(PropertyIdType id) => id is Hp or MpNum;

    static void Fill(PeopleData p, PropertyIdType id)
    {
        if (p.curBattleProList.Find(id) is { } cell)
            cell.num = cell.limit;
    }

    void OnFallen(PeopleData p)
    {
        var battle = BattleManager.Instance;
        List<BattleBuff> BuffsOf(BattleBuffType kind) => battle.IsFighting(p) ? battle.FindTypeBuffList(p, kind) : [];

        if (BuffsOf(BattleBuffType.FuHuo) is [_, ..] revivals)
        {
            foreach (var buff in revivals)
                Revive(p, buff.buffSetting.param.ToFloat(), () => battle.RemoveBuff(p, buff));
        }
        else if (!p.diGuFuHuoed && p.FullSet(EquipTaoZhuangType.DiGu) is { } set)
        {
            Revive(p, set.param2.ToFloat(), () => p.diGuFuHuoed = true);
        }
        else if (BuffsOf(BattleBuffType.ZiBao) is [var charge, ..])
        {
            // It goes first: a reflection of the strike would fell the striker again, and so on without end.
            battle.RemoveBuff(p, charge);
            battle.SingleAttack(p, LastStrike(p, charge.buffSetting.param2.ToInt32()), 0, xieZhan: false);
        }
    }

    void Revive(PeopleData p, float percent, Action useUp)
    {
        AddBattleProperty(Hp, (int)(percent * 0.01f * p.BattleLimit(Hp)), p);
        useUp();
        EventCenter.Broadcast(TheEventType.BattleInfoTxtShow, p, "复活");
    }

    /// <summary>The blow of a falling fighter, at twice the level of their basic attack.</summary>
    static SingleSkillNeiCunData LastStrike(PeopleData p, int skillId) => new()
    {
        skillId = skillId,
        skillLevel = 2 * (p.allSkillData.Find(p.allSkillData.equippedSkillIdList.FirstOrDefault())?.skillLevel ?? 1),
        yuanSuType = p.yuanSu,
    };
}

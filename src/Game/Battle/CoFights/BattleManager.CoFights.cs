namespace Cloudpeak.Battle;

// Co-fights (xiezhan, zhuzhan): after an attack, teammates who share the fighter's favour strike too, one after another.
public sealed partial class BattleManager
{
    /// <summary>The co-fighters still to strike; the first is striking now.</summary>
    public List<PeopleData> curZhuZhanPList { get; } = [];

    /// <summary>Those who are assisting in a fighter view of their own.</summary>
    public List<PeopleData> curZhuZhanStudentList { get; } = [];

    /// <summary>A run of co-fights pauses the battle until it ends, unless a death has lifted every pause meanwhile.</summary>
    readonly LogicPauseHold coFightPause = new();

    public void InitXieZhanParam(List<PeopleData> pList)
    {
        foreach (var p in pList)
        {
            p.xieZhanCDDic.Clear();
            foreach (var mate in pList.Where(mate => mate != p && !p.socializationData.IsEmpty))
            {
                if (CoFightBond.Between(p, mate) is { } bond)
                    p.xieZhanCDDic[mate] = new(bond.Cooldown);
            }
        }
    }

    /// <summary>At the end of an attack: starts a run of co-fights if anyone will join, and says whether it did.</summary>
    public bool CheckIfXieZhan(PeopleData p) =>
        OnZhuZhan(SideOf(p).Team.FindAll(mate => mate.IsStanding && p.xieZhanCDDic.GetValueOrDefault(mate) is { Remaining: 0 }));

    /// <summary>Starts a run with those candidates who like the fighter back, and says whether it did.</summary>
    public bool OnZhuZhan(List<PeopleData> pList)
    {
        if (pList.Count == 0 || Left.ZhuZhanIng || Right.ZhuZhanIng)
            return false;

        var side = SideOf(pList[0]);
        var fighter = side.Current;
        curZhuZhanPList.ReplaceWith(pList);
        foreach (var (mate, cooldown) in fighter.xieZhanCDDic)
        {
            // Every mutual partner starts to wait anew, also one who does not join this run.
            if (mate.xieZhanCDDic.TryGetValue(fighter, out var theirs))
            {
                cooldown.Restart();
                theirs.Restart();
            }
            else
            {
                curZhuZhanPList.Remove(mate);
            }
        }

        if (curZhuZhanPList.Count == 0)
            return false;

        side.ZhuZhanIng = true;
        coFightPause.Take();
        StartSingleZhuZhan(curZhuZhanPList[0]);
        return true;
    }

    public void StartSingleZhuZhan(PeopleData p) => EventCenter.Broadcast(TheEventType.ZhuZhan, p);

    /// <summary>A co-fighter is done: the next one follows, or the run ends, which passes a round of its own.</summary>
    public void OnFinishZhuZhan(PeopleData p)
    {
        curZhuZhanPList.Remove(p);
        if (IsOver)
            return;

        if (curZhuZhanPList is [var next, ..])
        {
            StartSingleZhuZhan(next);
        }
        else if (SideOf(p) is { ZhuZhanIng: true } side)
        {
            side.ZhuZhanIng = false;
            coFightPause.Release();
            EventCenter.Broadcast(TheEventType.RemoveZhuZhan, p);
            PassRound(side.Current);
            JudgeIfPeopleDead();
        }
    }

    /// <summary>The share of their usual damage that a co-fighter deals.</summary>
    public float XieZhanRate(PeopleData xieZhanP) => CoFightBond.Between(SideOf(xieZhanP).Current, xieZhanP)?.DamageRate ?? 0;

    public void DeXieZhanRemainHuiHe(PeopleData p)
    {
        foreach (var cooldown in SideOf(p).Team.SelectMany(member => member.xieZhanCDDic.Values))
            cooldown.PassRound();
    }

    public void DeSpecialRemainHuiHe(PeopleData p)
    {
        foreach (var member in SideOf(p).Team.Where(member => member.feiYunCD > 0))
            member.feiYunCD--;
    }

    public void RemoveZhuZhanStudent(PeopleData p)
    {
        curZhuZhanStudentList.Remove(p);
        EventCenter.Broadcast(TheEventType.RemoveZhuZhan, p);
    }

    /// <summary>A round (huihe) passes for a fighter's side.</summary>
    internal void PassRound(PeopleData p)
    {
        DeBattleBuffRemainHuiHe(p);
        DeXieZhanRemainHuiHe(p);
        DeSpecialRemainHuiHe(p);
    }
}

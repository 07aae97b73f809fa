namespace Cloudpeak.Battle;

// Switching (qieren) the fighter on the field, and fleeing from it.
public sealed partial class BattleManager
{
    public PeopleData? curEscapeP { get; private set; }

    /// <param name="deadQie">Whether the fighter who leaves has fallen.</param>
    public void QieRen(bool left, int index, bool deadQie)
    {
        var side = Side(left);
        if (deadQie)
            QuenchFireMarks(side, Side(!left));
        else
            TakeLeave(side.Current, Side(!left));

        Log.Info($"{p1Index}切成{index}");
        side.Index = index;
        EventCenter.Broadcast(TheEventType.BattlePeopleQieRen);
    }

    /// <summary>The fighter whom the right side would send in for a purpose, or -1.</summary>
    public int DetermineIfEnemyQie(QieRenPurposeType type) => EnemyTactics.ChooseSubstitute(type, Right, Left);

    /// <summary>Asks a fighter to flee, which it does when next it is idle.</summary>
    public void Escape(ulong onlyId)
    {
        curEscapeP = Left.Current.onlyId == onlyId ? Left.Current : Right.Current;
        EventCenter.Broadcast(TheEventType.StartEscape, onlyId);
    }

    public void PlayEscapeAnim(ulong onlyId)
    {
        if (logicPause)
            return;

        AddLogicPause();
        EventCenter.Broadcast(TheEventType.PlayEscapeAnim, onlyId);
    }

    public void SuccessEscape() =>
        OnSingleBattleEnd(Left.Current, Right.Current, Side(!Left.Current.Is(curEscapeP)).Current.onlyId);

    void QuenchFireMarks(BattleSide marker, BattleSide marked)
    {
        foreach (var mark in marked.NewestBuffsFirst().Where(buff => buff.Id == BattleBuffIdType.HuoYin))
            RemoveBuff(marked.Current, mark);

        if (marker.First(BattleBuffIdType.HuoHun) is { } soul)
            RemoveBuff(marker.Current, soul);
    }

    void TakeLeave(PeopleData leaver, BattleSide enemy)
    {
        if (enemy.Holds(BattleBuffIdType.HuoYin))
            ExecuteHuoYin(leaver, enemy.Current);

        if (leaver.feiYunCD < 1
            && leaver.FullSet(EquipTaoZhuangType.FeiYun)?.param2.SplitCfgOneDepth() is [var first, var second, var rounds, ..])
        {
            AddBattleBuffs(leaver, [first, second]);
            leaver.feiYunCD = rounds;
        }
    }
}

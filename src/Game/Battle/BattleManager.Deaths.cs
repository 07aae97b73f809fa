namespace Cloudpeak.Battle;

// Healing, deaths and phases. A death pauses the battle until the scene has shown it and calls back.
public sealed partial class BattleManager
{
    /// <summary>Whether a death is being shown; no other is noticed meanwhile.</summary>
    public bool someOndeDead { get; private set; }

    /// <summary>The enemy who fell last with a phase to go.</summary>
    public PeopleData? changePhaseP { get; private set; }

    /// <summary>Heals a fighter, and each standing teammate by a share.</summary>
    public void AddHP(PeopleData p, float num)
    {
        var side = SideOf(p);
        foreach (var member in side.Team)
            Heal(member, (int)(member.Is(p) ? num : side.TeamShare * num));
    }

    public void FullAllBattlePeopleHP()
    {
        foreach (var p in p1List.Concat(p2List))
            Roles.FullHp(p);
    }

    public void JudgeIfPeopleDead()
    {
        if (someOndeDead)
            return;

        foreach (var fallen in Array.FindAll([Left.Current, Right.Current], p => !p.IsStanding))
            OnSinglePeopleDead(fallen);
    }

    public void OnSinglePeopleDead(PeopleData p)
    {
        someOndeDead = true;
        AddLogicPause();
        if (p.totalPhase > 1 && p.curPhase < p.totalPhase)
        {
            changePhaseP = p;
            EventCenter.Broadcast(TheEventType.BattlePeopleChangePhase, p.onlyId);
            return;
        }

        if (SideOf(p) is var side && side.Current.Is(p))
        {
            side.DeadQieRen = true;
            CheckAlivePeople(side.IsLeft);
            GiveSetBuffs(SideAgainst(p).Current, EquipTaoZhuangType.ShenFeng);
        }

        EventCenter.Broadcast(TheEventType.BattlePeopleDead, p.onlyId);
        PanelManager.Instance.CloseTaskGuidePanel();
    }

    /// <summary>Finds the side's first standing fighter, and marks them as the one to step in.</summary>
    public PeopleData? CheckAlivePeople(bool left)
    {
        var side = Side(left);
        if (side.IsWipedOut)
            return null;

        side.DeadQieRenIndex = SequenceChooseHaveHPPIndex(side.Team);
        return side.Team[side.DeadQieRenIndex];
    }

    /// <summary>After a death has been shown: ends the battle, or goes on with the next fighters.</summary>
    public void DeadQieRen()
    {
        if (CheckIfSomeTeamAllDead())
        {
            OnSingleBattleEnd(Left.Current, Right.Current, 0);
            return;
        }

        foreach (var side in Array.FindAll([Left, Right], side => side.DeadQieRenIndex != -1))
        {
            Resume();
            QieRen(side.IsLeft, side.DeadQieRenIndex, deadQie: true);
            side.DeadQieRenIndex = -1;
        }
    }

    public bool CheckIfSomeTeamAllDead() => Left.IsWipedOut || Right.IsWipedOut;

    /// <summary>Whether the left team has killed all of the right one.</summary>
    public bool CheckIfLeftTeamAllDead() => Right.IsWipedOut;

    /// <summary>Whether the right team has killed all of the left one.</summary>
    public bool CheckIfRightTeamAllDead() => Left.IsWipedOut;

    /// <summary>After an enemy's fall has been shown: raises it in its next phase.</summary>
    public void ChangeToNextPhase()
    {
        if (IsOver || changePhaseP is not { } enemy)
            return;

        EnemyBuilder.EnterNextPhase(enemy);
        ReadySkills(enemy);
        HuanCunSkillSetting(p1List, p2List);
        Resume();
        EventCenter.Broadcast(TheEventType.BattlePeopleSuccessfulChangePhase);
    }

    /// <summary>Heals one fighter. The fallen stay down: the battle may already be waiting for their successor.</summary>
    internal void Heal(PeopleData p, int amount)
    {
        if (!p.IsStanding)
            return;

        if (SideOf(p).Holds(BattleBuffType.JinLiao))
            amount = 0;

        Roles.AddBattleProperty(PropertyIdType.Hp, amount, p);
        EventCenter.Broadcast(TheEventType.AddBattleHp, p, amount);
    }
}

namespace Cloudpeak.Playtest.Campaign;

/// <summary>Casts each big skill as soon as it is ready, and otherwise keeps the best fighter who is not badly hurt in front.</summary>
static class Tactics
{
    const double BadlyHurt = 0.3;

    public static void GiveOrder(BattlePanel screen)
    {
        var side = BattleManager.Instance.Left;
        if (ReadySkill(side.Current) is { } skill && !side.Holds(BattleBuffType.FengMai))
        {
            screen.OnFangDa(skill.skillId);
            return;
        }

        var next = side.Team.Where(p => p.IsStanding).MaxBy(p => (!IsBadlyHurt(p), ReadySkill(p) is not null, p.MaxHitPoints));
        // A switch that would not be taken yet waits for the next order, as the player's finger would.
        if (next is not null && !next.Is(side.Current) &&
            screen.FindAll<QieRenStudentView>(activeOnly: true).FirstOrDefault(view => next.Is(view.peopleData))?.btn is { } button &&
            TapPolicy.TakesPressNow(button))
            button.Click();
    }

    static bool IsBadlyHurt(PeopleData p) => p.HitPoints < BadlyHurt * p.MaxHitPoints;

    static SingleSkillNeiCunData? ReadySkill(PeopleData p) => p.HasFullEnergy && p.SkillAt(1) is { cd: < 1 } skill ? skill : null;
}

/*
 * Takes the first in Queue who can break through or has a pill to eat, feeds them, lets them break
 * through if they can, and starts over. Queue is sorted anew each time, with the leader counted
 * four steps lower: at step 12 the leader ranks as 8 and goes before a fighter at 9.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Feeds pills to the leader and the best fighters, and has them break through.</summary>
sealed class Cultivation(Hands hands) : IStrategy
{
    /// <summary>How many realm steps the leader is kept ahead.</summary>
    const int LeadersLead = 4;
    const float SecondsAPill = 0.2f;
    const int MostBreakthroughPills = 2, Certain = 100;

    /// <summary>Those who can still rise, the one who lags most first.</summary>
    public static IEnumerable<PeopleData> Queue =>
        Team.Trainees.Where(p => !Students.IfPReachLevelLimit(p)).OrderBy(p => p.trainIndex - (p.isPlayer ? LeadersLead : 0));

    static StudentManager Students => StudentManager.Instance;

    static RoleManager Roles => RoleManager.Instance;

    public void Play()
    {
        while (Queue.FirstOrDefault(p => Students.CheckIfCanTuPo(p) || PillFor(p) is not null) is { } p)
        {
            hands.Repeat(Deed.EatPills, () => PillFor(p) is not null, () => Roles.OnDanXiuLian(p, PillFor(p) ?? new()), SecondsAPill);
            if (Students.CheckIfCanTuPo(p))
                hands.Do(Deed.BreakThrough, () => BreakThrough(p));
        }
    }

    /// <summary>
    /// Gives null as soon as a breakthrough is possible, which ends the feeding in Play and lets
    /// the breakthrough follow. An injury or a reached daily limit also gives null, so such a
    /// person does not hold up the queue.
    /// </summary>
    static ItemNeiCunData? PillFor(PeopleData p) =>
        Students.CheckIfCanTuPo(p) || p.yuanShenShouSunTime > 0 || p.todayEatXiuWeiDanNum >= ConstantVal.dailyEatXiuWeiDanLimit
            ? null
            : Bag.Items.FindValidXiuWeiDan(p).MaxBy(pill => pill.setting.param.ToInt64());

    void BreakThrough(PeopleData p)
    {
        // The step is noted before the attempt, because an unchanged trainIndex afterwards is the
        // sign of failure.
        int step = p.trainIndex, pillId = DataTable._trainList[step].successDanId.ToInt32();
        while (Roles.GetSuccessRate(p) < Certain && p.curEatedDanNum < MostBreakthroughPills && Bag.Items.FindItemBySettingId(pillId) is { } pill)
            Roles.UseBreakDan(p, pill);

        Students.BreakThrough(p);
        if (p.trainIndex == step)
            hands.Journal.Remark("failed breakthrough");
    }
}

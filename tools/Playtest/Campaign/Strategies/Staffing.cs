/*
 * Settles who fights and who works. Play first makes at most one change to the team, then fills
 * seats building by building, then promotes the workers. StudentManager keeps team places and
 * LianDanManager keeps building posts, so a move has to clear the old post before it gives the new
 * one. In both lists of ids a 0 marks a free place.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Seats workers in the buildings of their crafts and promotes them, and keeps the strongest fighters in the team.</summary>
sealed class Staffing(Hands hands) : IStrategy
{
    static StudentManager Students => StudentManager.Instance;

    static LianDanManager Works => LianDanManager.Instance;

    static List<PeopleData> Roster => Live.Roster.allStudentList;

    public void Play()
    {
        // The team goes first because a joiner gives up any building post, and Staff can then fill
        // that seat in the same turn.
        FillTeam();
        // Buildings of higher rarity come first and so have first pick of the free workers.
        foreach (var farm in Building.Standing.Where(farm => farm.Kind != DanFarmType.CangKu).OrderByDescending(farm => farm.Setting.rarity).ToList())
            Staff(farm);

        foreach (var worker in Roster.FindAll(p => p.Produces))
            Promote(worker);
    }

    void FillTeam()
    {
        var best = Team.Fighters.Where(p => p.studentStatusType != StudentStatusType.AtTeam && !p.seriousInjury).MaxBy(Strength);
        var weakest = Team.Members.Where(p => !p.isPlayer).MinBy(Strength);
        // The count includes the leader, so a full team is four: three companions and one more.
        bool isFull = TeamManager.Instance.FindMyTeam1PNum() > Team.Companions;
        // In a full team the newcomer must lead by at least 2, so that near equals do not keep
        // swapping: against a weakest of 20, 21 stays out and 22 gets in.
        if (best is not null && (!isFull || (weakest is not null && Strength(best) > Strength(weakest) + 1)))
            hands.Do(Deed.ChangeTeam, () => Replace(isFull ? weakest : null, best));
    }

    /// <summary>Equipment changes hands with the place, so only the realm counts.</summary>
    static int Strength(PeopleData p) => p.trainIndex + (int)p.studentRarity;

    static void Replace(PeopleData? leaver, PeopleData joiner)
    {
        if (leaver is not null)
        {
            EquipmentManager.Instance.UnEquipAll(leaver);
            Students.StudentPrepareTeam(leaver.onlyId, up: false, leaver.teamPosIndex, teamIndex: 0);
        }

        Works.StopZuoZhen(joiner.onlyId);
        // IndexOf(0) needs an empty place, so in a full team the leaver must be out before this is
        // evaluated.
        Students.StudentPrepareTeam(joiner.onlyId, up: true, Live.Save.AllTeamData.TeamList1.IndexOf(0), teamIndex: 0);
    }

    void Staff(SingleDanFarmData farm)
    {
        if (farm.CurLevel == 0)
            return;

        var unsuited = Works.FindSingleFarmAllZuoZhenStudent(farm).Find(p => p.talent != farm.Talent);
        // A craftsman of the building's talent takes a free seat if there is one, and displaces an
        // unsuited worker only if there is none. Failing that, an idle disciple who does not fight
        // fills a free seat, but only where the work is Common or an errand asks for someone
        // there.
        if ((farm.HasFreeSeat || unsuited is not null) && Roster.Find(p => p.talent == farm.Talent && IsToBeMoved(p)) is { } craftsman)
            hands.Do(Deed.Station, () => Seat(craftsman, farm, farm.HasFreeSeat ? null : unsuited));
        else if (farm.HasFreeSeat && (farm.Work == DanFarmWorkType.Common || Errands.AskForAnyoneIn(farm.SettingId))
            && Roster.Find(p => !p.Cultivates && !p.IsStationed) is { } helper)
            hands.Do(Deed.Station, () => Seat(helper, farm, null));
    }

    /// <summary>
    /// True for a disciple without a post, or with one in a building of another craft, unless the
    /// work there is Special.
    /// </summary>
    static bool IsToBeMoved(PeopleData p) => Works.PostOf(p) is not { } post || (post.Talent != p.talent && post.Work != DanFarmWorkType.Special);

    static void Seat(PeopleData p, SingleDanFarmData farm, PeopleData? leaver)
    {
        if (leaver is not null)
            Works.StopZuoZhen(leaver.onlyId);
        // Both the leaver and p give up their posts before the seat is looked up, since a full
        // building has no 0 to find. With ids 17, 0, 0 the seat is 1.
        Works.StopZuoZhen(p.onlyId);
        Works.ZuoZhen(p, farm, farm.ZuoZhenStudentIdList.IndexOf(0));
    }

    void Promote(PeopleData worker)
    {
        if (Students.IfPReachLevelLimit(worker))
            return;

        // Fruit searches the bag anew at each call, because each use changes what is left. The
        // empty item only satisfies the type, as the condition has already asked for a fruit.
        hands.Repeat(Deed.PromoteWorker, () => Fruit() is not null, () => Students.UseChunLingGuo(worker, Fruit() ?? new()));
        // Levels count from 1 and table rows from 0, so level 1 reads row 0. The materials may
        // take only a quarter of the usual spare share.
        if (!Students.CheckIfCanTuPo(worker) || DataTable._studentUpgradeList[worker.studentLevel - 1].needMat.SplitPairs() is not { } cost
            || !Bag.Affords(cost, Bag.Spare / 4))
            return;

        hands.Do(Deed.PromoteWorker, () =>
        {
            // The breakthrough happens only if the payment succeeds.
            if (Bag.Items.TryPay(cost))
                Students.BreakThrough(worker);
        });

        ItemNeiCunData? Fruit() => Bag.Items.FindValidXiuWeiDan(worker).FirstOrDefault();
    }
}

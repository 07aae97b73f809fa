/*
 * Takes in and awakens disciples, at most one of each step per turn: Play uses a recruit token,
 * then takes a candidate at the gate, then awakens a talent. The roster, quota and room are read
 * from the live game at each use, so a disciple gained in one step counts in the next. Awaken
 * drives the talent panel: it draws cards, rerolls while the team could use a fighter, and slides
 * the card that Worth scores highest.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Takes disciples in and awakens their talents: the rarest become fighters, the others learn what the sect lacks.</summary>
sealed class Recruiting(Hands hands) : IStrategy
{
    /// <summary>
    /// Caps only the disciples below Rarity.Di; a rarer one is still welcome past 32 while quota
    /// and room last.
    /// </summary>
    const int LargestRoster = 32;

    /// <summary>The team, and a party to go exploring.</summary>
    const int FightersWanted = 5;
    const int MostRerolls = 3;

    static StudentManager Students => StudentManager.Instance;

    static List<PeopleData> Roster => Live.Roster.allStudentList;

    static int Room => Live.Roster.maxStudentNum - Roster.Count;

    static bool HasQuota => Live.Roster.thisYearRecruitedStudentNum < Live.Roster.thisYearRemainCanRecruitStudentNum;

    public void Play()
    {
        // MaxBy gives null on an empty list, so the pattern is also the check that a token is
        // held.
        if (HasQuota && Room > 0 && Bag.Items.FindItemListByType(ItemType.JieYinLing).MaxBy(token => token.setting.Rarity) is { } token)
            hands.Do(Deed.Recruit, () => ItemUse.Use(token));

        // Only the rarest candidate is considered: if IsWelcome turns them down, nobody else is
        // tried this turn.
        if (HasQuota && Room > 0 && Live.Roster.recruitCandidateStudent.MaxBy(p => p.studentRarity) is { } candidate && IsWelcome(candidate))
            hands.Do(Deed.Recruit, () => Students.RecruitStudent(candidate, RecruitStudentType.ShanMen));

        if (Roster.Count > 0)
            hands.Journal.Reach("first disciple");

        var ripe = Roster.Where(p => p.talent == StudentTalent.None && Students.CheckIfCanTuPo(p)).MaxBy(p => p.studentRarity);
        double share = Errands.AskFor(TaskType.TianFuJueXingNum) || Errands.AskFor(TaskType.ShangZhen) ? Bag.Urgent : Bag.Useful;
        if (ripe is not null && Bag.Affords(Students.TalentPrice(ripe), share))
            hands.Do(Deed.AwakenTalent, () => Awaken(ripe));
    }

    /// <summary>The last place of a grown sect is kept for someone rare.</summary>
    static bool IsWelcome(PeopleData p) =>
        p.studentRarity >= Rarity.Di || (Roster.Count < LargestRoster && (Room > 1 || Roster.Count < FightersWanted));

    /// <summary>
    /// Prospects holds at most three, so p passes when a place is empty or held by someone less
    /// rare. Against rarities 4, 4 and 2, a p of 3 counts two and passes; an equal rarity counts
    /// against p.
    /// </summary>
    static bool WouldJoinTeam(PeopleData p) =>
        Team.Prospects.Count(prospect => prospect.studentRarity >= p.studentRarity) < Team.Companions;

    void Awaken(PeopleData p)
    {
        var rite = Ui.Open<TalentTestPanel>(p);
        var cards = DrawCards(rite);
        // Ends on a LianGong card or when CanReroll refuses, which relies on the reroll count or
        // the ZhuanHunDan stock changing with each press.
        while (WouldJoinTeam(p) && !cards.Exists(card => card.talent == StudentTalent.LianGong) && CanReroll(p))
        {
            hands.Press(rite, "btn_adRegenerateTalent");
            hands.Confirm();
            cards = DrawCards(rite);
        }

        // DrawCards has waited for at least one card, so First has something to take; on a tie the
        // card shown first wins.
        rite.OnSlidedTalent(cards.OrderByDescending(card => Worth(p, card)).First());
        hands.WaitFor(() => !rite.IsOpen);
    }

    static bool CanReroll(PeopleData p) => p.changeTalentNum < MostRerolls && Bag.Count(ItemIdType.ZhuanHunDan) > 0
        && (p.studentRarity >= Rarity.Xuan || Errands.AskFor(TaskType.ShangZhen));

    List<SingleTalentView> DrawCards(TalentTestPanel rite)
    {
        // The condition does the pressing itself: cards are looked for only once the test button
        // can no longer be pressed.
        hands.WaitFor(() => !hands.TryPress(rite, "btn_testBtn") && rite.Find<SingleTalentView>(activeOnly: true) is not null);
        return [.. rite.FindAll<SingleTalentView>(activeOnly: true)];
    }

    /// <summary>
    /// Fighting scores 100 or -100, so it beats or loses to ordinary craft scores outright, and it
    /// needs a producer in the sect first. A craft scores two per open seat not yet matched by a
    /// disciple, plus the card's quality: 4 seats, 1 holder and quality 2 give 2 * 3 + 2 = 8.
    /// </summary>
    static int Worth(PeopleData p, SingleTalentView card)
    {
        if (card.talent == StudentTalent.LianGong)
            return Roster.Exists(other => other.Produces) && (WouldJoinTeam(p) || Team.Fighters.Count() < FightersWanted) ? 100 : -100;

        int seats = Building.Standing.Where(farm => farm.Talent == card.talent).Sum(farm => farm.PosUnlockStatusList.Count(open => open));
        return 2 * (seats - Roster.Count(other => other.talent == card.talent)) + (int)card.quality;
    }
}

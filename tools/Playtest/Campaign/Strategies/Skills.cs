/*
 * Goes through the team and, for each member, either upgrades the skill in slot 1 or finds a book
 * to fill it, then raises each bloodline. Slot 1 is where Tactics looks for the skill to cast.
 * Upgrades repeat while the level limit and the bag allow, and each one pays its cost before the
 * level is raised.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Gives everyone in the team a big skill of their element, and raises their skills and bloodlines.</summary>
sealed class Skills(Hands hands) : IStrategy
{
    static SkillManager Library => SkillManager.Instance;

    static XueMaiManager Bloodlines => XueMaiManager.Instance;

    public void Play()
    {
        foreach (var p in Team.Members)
        {
            // A skill upgrade may take twice the share of the bag that a bloodline may. A skill
            // learned in the other branch is first upgraded on a later turn.
            if (p.SkillAt(1) is { } skill)
                hands.Repeat(Deed.UpgradeSkill, () => !Library.IsMaxLevel(skill) && Bag.Affords(CostOf(skill), 2 * Bag.Spare), () => Upgrade(skill));
            else if (BookFor(p) is { } book)
                hands.Do(Deed.LearnSkill, () => Learn(p, book));

            foreach (var line in p.xueMai.xueMaiTypeList)
                hands.Repeat(Deed.UpgradeBloodline, () => CanRaise(p, line), () => Raise(p, line));
        }
    }

    /// <summary>
    /// Searches the bag for each attacking skill of p's element; OfType drops the nulls of books
    /// not held. The book with most copies wins, and the result is null if there is none.
    /// </summary>
    static ItemNeiCunData? BookFor(PeopleData p) => DataTable.FindCanStudySkillListByYuanSu(p.yuanSu)
        .Where(row => row.haveAttack.IsFlag())
        .Select(row => Bag.Items.FindItemBySettingId(row.Id))
        .OfType<ItemNeiCunData>()
        .MaxBy(book => book.count);

    static void Learn(PeopleData p, ItemNeiCunData book)
    {
        // Disciples are handed the book as a gift, while the leader studies it and has the skill
        // equipped here.
        if (!p.isPlayer)
        {
            SendManager.Instance.OnSend(p, book, book.setting);
            return;
        }

        Library.OnStudySkill(book.settingId, p);
        if (Library.FindSkillById(book.settingId, p) is { } skill)
            Library.EquipSkill(p, skill);
    }

    static List<(int Id, int Count)> CostOf(SingleSkillNeiCunData skill) =>
        Library.GetSkillUpgradeConsume(skill).ConvertAll(part => (part.settingId, (int)part.count));

    static void Upgrade(SingleSkillNeiCunData skill)
    {
        Bag.Items.Pay(CostOf(skill));
        Library.OnUpgradeSkill(skill);
    }

    /// <summary>
    /// The limit is exclusive: with a limit of 5, the last raise starts from level 4.
    /// </summary>
    static bool CanRaise(PeopleData p, XueMaiType line) => Bloodlines.FindXueMaiLevel(p, line) is var level
        && level < Bloodlines.limitLevel(p) && Bag.Affords(Bloodlines.UpgradeCost(line, level), Bag.Spare);

    static void Raise(PeopleData p, XueMaiType line)
    {
        // The price goes by the present level, so it must be paid before OnUpgrade: after a raise
        // from 3 to 4, this would look up the price for level 4.
        Bag.Items.Pay(Bloodlines.UpgradeCost(line, Bloodlines.FindXueMaiLevel(p, line)));
        Bloodlines.OnUpgrade(p, line);
    }
}

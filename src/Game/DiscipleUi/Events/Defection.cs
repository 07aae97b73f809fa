namespace Cloudpeak.DiscipleUi;

/// <summary>
/// Two disciples leave for the demonic path with some of the sect's spirit stones; what the leader may do about it.
/// </summary>
sealed class Defection(PeopleData p1, PeopleData p2)
{
    readonly PeopleData[] traitors = [p1, p2];

    readonly int stolen = (int)(RandomManager.Next(15, 30) * 0.01f * ItemManager.Instance.FindItemCount(ItemIdType.LingShi));

    public string Story => $"{p1.name}与{p2.name}二人向往魔道已久，一拍即合，决定一同叛宗离去，并偷走了{stolen}灵石。";

    public (string Caption, Action Act)[] Answers =>
    [
        ("人各有志，随他们去", () => p1.Say("多谢掌门成全", then: LetGoWithStones)),
        ("命令交还灵石，不予追究", LetGo),
        ("清理门户！", Purge),
    ];

    void LetGoWithStones()
    {
        ItemManager.Instance.LoseItem(ItemIdType.LingShi, stolen);
        LetGo();
    }

    void LetGo()
    {
        BecomeFighters();
        foreach (var p in traitors)
            RoleManager.Instance.AddNotedPeople(p, NotedPeopleType.PanZong);
        foreach (var p in traitors)
            StudentManager.Instance.RemoveStudent(p);
    }

    void Purge()
    {
        BecomeFighters();
        p1.Say("掌门，得罪了", then: () =>
            BattleManager.Instance.StartPanZongBattle(RoleManager.Instance.FindMyBattleTeamList(), [.. traitors]));
    }

    void BecomeFighters()
    {
        var element = StudentManager.DrawYuanSu();
        foreach (var p in traitors.Where(p => !p.Cultivates))
            StudentManager.Instance.GenerateLianGongStudent(p, p.studentQuality, element);

        // A pair that is forgiven stays, and its dots now belong under the fighters' tab.
        StudentManager.Instance.InitRedPoint();
    }
}

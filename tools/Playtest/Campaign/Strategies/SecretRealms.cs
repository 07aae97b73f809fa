/*
 * Raids one secret realm per turn once the leader has passed the first center level. Play picks
 * the realm and musters the stamina; Raid opens its portal, chooses a row and sweeps it, or fights
 * if it cannot be swept.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Raids each secret realm for as long as the day's rich drops last, on the highest level that suits the leader.</summary>
sealed class SecretRealms(Hands hands) : IStrategy
{
    public void Play()
    {
        int cost = ConstantVal.taoFaNeedTiLi;
        if (Live.Leader.trainIndex < RoleManager.StepsPerCenterLevel || !(Errands.AskFor(TaskType.TaoFa) ? Stamina.InReach >= cost : Stamina.CanSpare(cost)))
            return;

        // Tuples compare left to right and true ranks above false, so a realm with no level
        // cleared comes first, then the one with most rich drops left.
        var realm = Live.Save.AllMiJingPaiQianData.PaiqianList
            .Where(realm => (realm.DayliHighNum > 0 || realm.HighestLevelLevel == 0) && hands.Dares(NameOf(realm)))
            .MaxBy(realm => (realm.HighestLevelLevel == 0, realm.DayliHighNum));
        if (realm is not null && Stamina.Muster(cost))
            hands.Do(Deed.SecretRealm, () => Raid(realm));
    }

    static string NameOf(SingleMiJingPaiQianData realm) => $"realm {realm.SettingId}";

    static bool Suits(SingleMiJingLevelData level) => DataTable.miJingLevelDic[level.LevelId].relevantLevel.ToInt32() <= Live.Leader.trainIndex + 1;

    void Raid(SingleMiJingPaiQianData realm)
    {
        hands.GoTo(SceneType.OutsideMap);
        hands.Press(hands.Game.FindAll<SingleMiJingView>().First(portal => portal.settingId == realm.SettingId), "btn");
        // Looks at the cleared levels and the next one, and takes the last that suits, provided
        // the suitable ones come first in the list. With 3 cleared and 3 of those 4 suitable, the
        // index is 2; with none suitable, Max keeps it at 0.
        int index = Math.Max(0, realm.LevelList.Take(realm.HighestLevelLevel + 1).Count(Suits) - 1);
        var row = hands.Game.FindAll<MiJingLevelView>()[index];
        if (hands.TryPress(row, "btn_saoDang"))
            return;

        hands.Press(row, "btn_guard");
        hands.Fight(NameOf(realm));
    }
}

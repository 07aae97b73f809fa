/*
 * Hands out a fixed pack of items through ItemManager, then adds stamina property Tili. Give lists
 * id ranges with a count for each, and InEveryRarity spreads a lowest id over the five rarities.
 */
namespace Cloudpeak.Tools;

/// <summary>More of every material than a test can use up.</summary>
static class SupplyPack
{
    const int Plenty = 555_555, Rarities = 5, Kinds = 7, RarityStep = 1000;

    public static void Give()
    {
        (IEnumerable<int> Ids, int Count)[] pack =
        [
            ([ItemIdType.LingShi], 55_555_555),
            ([.. InEveryRarity(81001), .. InEveryRarity(91001), .. InEveryRarity(111001)], Plenty),
            (InEveryRarity(121001).SelectMany(first => Enumerable.Range(first, Kinds)), Plenty),
            (Enumerable.Range(0, Kinds).SelectMany(kind => InEveryRarity(131001 + 100 * kind)), Plenty),
            (InEveryRarity(161001), 10_000),
            (InEveryRarity(171001), 1),
        ];
        foreach (var (ids, count) in pack)
        {
            foreach (int id in ids)
                ItemManager.Instance.GetItem(id, count);
        }

        RoleManager.Instance.AddProperty(PropertyIdType.Tili, 1000);
    }

    /// <summary>
    /// The rarities lie 1000 apart: 81001 gives 81001, 82001, 83001, 84001 and 85001.
    /// </summary>
    static IEnumerable<int> InEveryRarity(int lowest) => Enumerable.Range(0, Rarities).Select(step => lowest + RarityStep * step);
}

namespace Cloudpeak.BattleUi;

/// <summary>
/// Builds, while battle preparation shows, the fight's screen, its scene and the views of its first two fighters, and puts
/// them in their pools, where the fight takes them from: so that the tap on 开始战斗 opens them rather than building their
/// trees of nodes on its frame. What a pool holds already, as after an earlier fight, is not built again.
/// </summary>
public static class FightAhead
{
    /// <summary>What the fight opens at once, with how many of each.</summary>
    static readonly (Type Type, int Count)[] Opened = [(typeof(BattlePanel), 1), (typeof(BattleScenePanel), 1), (typeof(BattlePeopleView), 2)];

    public static void Build()
    {
        var pools = ObjectPoolManager.Instance;
        foreach (var (type, count) in Opened)
        {
            var key = EntityCatalog.KeyOf(type);
            var built = Enumerable.Range(0, count).Select(_ => pools.Take(key, type, isTemp: true)).ToList();
            foreach (var entity in built)
                pools.DisappearObjectToPool(key, entity, isTempObj: true);
        }
    }
}

namespace Cloudpeak.BattleUi;

/// <summary>
/// Compiles the fight's code and builds, while battle preparation shows, the fight's screen, its scene and the views of its
/// first two fighters, and puts them in their pools, where the fight takes them from: so that the tap on 开始战斗 opens them
/// rather than building their trees of nodes on its frame. What the pools hold already, as after an earlier fight, is not
/// built again.
/// </summary>
public static class FightAhead
{
    /// <summary>
    /// How long the preparation shows before anything is begun, in seconds: its opening frames have enough to do, and a thread
    /// that compiled meanwhile would hold them up. A wait for work, not for a place: nothing looks again after it.
    /// </summary>
    const float QuietOpening = 0.5f;

    /// <summary>What the fight opens at once, with how many of each.</summary>
    static readonly (Type Type, int Count)[] Opened = [(typeof(BattlePanel), 1), (typeof(BattleScenePanel), 1), (typeof(BattlePeopleView), 2)];

    /// <summary>
    /// The steps of a routine that begins compiling the fight's code (<paramref name="compile"/>) and then builds them, one a
    /// frame, once it is compiled: built before, each would make its frame wait for the compiler instead.
    /// </summary>
    public static IEnumerable<Wait> Build(Func<Task> compile)
    {
        yield return Wait.Seconds(QuietOpening);
        yield return Wait.For(compile());
        var pools = ObjectPoolManager.Instance;
        foreach (var (type, count) in Opened)
        {
            for (int held = Pooled(type); held < count; held++)
            {
                pools.DisappearObjectToPool(EntityCatalog.KeyOf(type), EntityBase.Create(type), isTempObj: true);
                yield return Wait.Frame;
            }
        }
    }

    static int Pooled(Type type) => ObjectPoolManager.Instance.Children.Count(child => child.GetType() == type);
}

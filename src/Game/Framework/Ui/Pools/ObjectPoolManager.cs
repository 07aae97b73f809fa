namespace Cloudpeak.Framework;

/// <summary>A pooled object and the second of the device clock at which it was put away.</summary>
public readonly record struct TempItem(EntityBase obj, long storeTime);

/// <summary>
/// Keeps closed panels and views for reuse, first in, first out. A slow sweep destroys the surplus and the stale,
/// a few at a time, so that closing a long list never causes a burst of work.
/// </summary>
public sealed class ObjectPoolManager : MonoInstance<ObjectPoolManager>
{
    const int objCount = 100;
    const int tempObjStoreTime = 60;
    const float gcTime = 1.2f;

    readonly OrderedDictionary<ObjectPoolSingle, Pool> persistentPools = [], tempPools = [];
    float ticker;

    /// <summary>An active object of the key, reused or new; null when no class has the key's name.</summary>
    public EntityBase? GetObjcectFromPool(ObjectPoolSingle objType, string objectName, bool isTemp)
    {
        if (EntityCatalog.ClassOf(objType) is { } type)
            return Take(objType, type, isTemp);
        Log.Error($"找不到名字为{objectName}的物体");
        return null;
    }

    public void DisappearObjectToPool(ObjectPoolSingle type, EntityBase? obj, bool isTempObj)
    {
        var pool = PoolOf(type, isTempObj);
        if (obj is null or { IsDestroyed: true })
        {
            Log.Error("exist null pool obj!");
            return;
        }
        obj.Active = false;
        obj.SetParent(this);
        // Only this pool's own list counts: an object may sit in the temporary pool and be given to the persistent one.
        if (pool.Free.Exists(item => item.obj == obj))
            return;
        pool.Free.Add(new TempItem(obj, Now));
    }

    /// <summary>The object comes without a parent, so that it is first enabled where it is wanted.</summary>
    internal EntityBase Take(ObjectPoolSingle key, Type type, bool isTemp)
    {
        var entity = TakeFree(key, type, isTemp) ?? EntityBase.Create(type);
        entity.SetParent(null);
        entity.Active = true;
        (entity.objType, entity.isTmpObj) = (key, isTemp);
        return entity;
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        ticker += deltaTime;
        if (ticker <= gcTime)
            return;
        ticker = 0;

        foreach (var (key, pool) in persistentPools)
        {
            pool.Trim();
            tempPools.GetValueOrDefault(key)?.Trim();
        }
        long staleBefore = Now - tempObjStoreTime;
        DestroyOne(persistentPools.Values.Select(pool => pool.Doomed), long.MaxValue);
        DestroyOne(tempPools.Values.Select(pool => pool.Doomed), staleBefore);
        DestroyOne(tempPools.Values.Select(pool => pool.Free), staleBefore);
    }

    static long Now => CGameTime.GetTimeStamp();

    static void DestroyOne(IEnumerable<List<TempItem>> queues, long storedBefore)
    {
        if (queues.FirstOrDefault(queue => queue is [var first, ..] && first.storeTime < storedBefore) is not { } found)
            return;
        found[0].obj.Destroy();
        found.RemoveAt(0);
    }

    EntityBase? TakeFree(ObjectPoolSingle key, Type type, bool isTemp)
    {
        if (!(isTemp ? tempPools : persistentPools).TryGetValue(key, out var pool))
            return null;

        // Classes without a key of their own share the pool of None.
        int index = pool.Free.FindIndex(item => item.obj.GetType() == type);
        if (index < 0)
            return null;
        var entity = pool.Free[index].obj;
        pool.Free.RemoveAt(index);
        return entity.IsDestroyed ? null : entity;
    }

    Pool PoolOf(ObjectPoolSingle key, bool isTemp)
    {
        var pools = isTemp ? tempPools : persistentPools;
        return pools.TryGetValue(key, out var pool) ? pool : pools[key] = new Pool();
    }

    /// <summary>The objects of one key, oldest first.</summary>
    sealed class Pool
    {
        public List<TempItem> Free { get; } = [];

        /// <summary>Waiting to be destroyed, and never handed out again.</summary>
        public List<TempItem> Doomed { get; } = [];

        public void Trim()
        {
            if (Free.Count <= objCount)
                return;
            Doomed.Add(Free[0]);
            Free.RemoveAt(0);
        }
    }
}

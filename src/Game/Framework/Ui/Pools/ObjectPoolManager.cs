namespace Cloudpeak.Framework;

/// <summary>A pooled object and the second of the device clock at which it was put away.</summary>
public readonly record struct TempItem(EntityBase obj, long storeTime);

/// <summary>
/// Keeps closed panels and views for reuse, first in, first out. A slow sweep destroys the surplus and the stale, a
/// bounded number at a time, so that closing a long list never causes a burst of work, and a list of hundreds that has
/// gone stale is gone within a few sweeps rather than held for hundreds of them.
/// </summary>
public sealed class ObjectPoolManager : MonoInstance<ObjectPoolManager>
{
    const int objCount = 100;
    const int tempObjStoreTime = 60;
    const float gcTime = 1.2f;

    /// <summary>The most temporary objects that one sweep destroys for having waited too long, in the queues and the pools each.</summary>
    const int staleBatch = 100;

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
        Destroy(persistentPools.Values.Select(pool => pool.Doomed), long.MaxValue, 1);
        Destroy(tempPools.Values.Select(pool => pool.Doomed), staleBefore, staleBatch);
        Destroy(tempPools.Values.Select(pool => pool.Free), staleBefore, staleBatch);
    }

    /// <summary>How many objects wait in the pools and in the queues to be destroyed.</summary>
    public int Pooled => persistentPools.Values.Concat(tempPools.Values).Sum(pool => pool.Free.Count + pool.Doomed.Count);

    static long Now => CGameTime.GetTimeStamp();

    /// <summary>
    /// Destroys up to <paramref name="most"/> objects stored before a time, oldest first in each queue, taking the queues in
    /// key order.
    /// </summary>
    static void Destroy(IEnumerable<List<TempItem>> queues, long storedBefore, int most)
    {
        foreach (var queue in queues)
        {
            int stale = 0;
            while (stale < queue.Count && stale < most && queue[stale].storeTime < storedBefore)
                queue[stale++].obj.Destroy();
            queue.RemoveRange(0, stale);
            most -= stale;
            if (most == 0)
                return;
        }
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

namespace Cloudpeak.Framework;

/// <summary>Pairs pool keys with the classes of the same name, so that a new panel or view needs no registration.</summary>
public static class EntityCatalog
{
    static readonly Dictionary<string, Type> Classes = typeof(EntityBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(EntityBase)) && !type.IsAbstract)
        .ToDictionary(type => type.Name);

    public static Type? ClassOf(ObjectPoolSingle key) => Classes.GetValueOrDefault(key.ToString());

    /// <summary>The key named like the class; <see cref="ObjectPoolSingle.None"/>, with an error, when there is none.</summary>
    public static ObjectPoolSingle KeyOf(Type type)
    {
        if (!Enum.TryParse(type.Name, out ObjectPoolSingle key))
            Log.Error("没有定义该类型的对象池枚举" + type.Name);
        return key;
    }
}

using System.Collections;

namespace Cloudpeak.Net.Codec;

/// <summary>Fills a collection whose element type is known only at run time.</summary>
abstract class CollectionConvertBase
{
    public static CollectionConvertBase For(Type itemType) =>
        (CollectionConvertBase)typeof(CollectionConvert<>).MakeGenericType(itemType).Create();

    /// <summary>Adds the items in order. A collection with no add operation, such as a queue, stays as it is.</summary>
    public abstract void Convert(object obj, IEnumerable array);
}

sealed class CollectionConvert<T> : CollectionConvertBase
{
    public override void Convert(object obj, IEnumerable array)
    {
        if (obj is not ICollection<T> collection)
            return;
        foreach (T item in array)
            collection.Add(item);
    }
}

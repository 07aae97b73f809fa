using System.Runtime.CompilerServices;

namespace Cloudpeak.Framework;

public static partial class CommonUtil
{
    /// <summary>Draws an index with the odds of its weight; 0 when there is no weight at all.</summary>
    public static int GetIndexByWeight(IReadOnlyList<int> weights)
    {
        int drawn = RandomManager.Next(1, 1 + weights.Sum());
        for (int i = 0; i < weights.Count; i++)
        {
            drawn -= weights[i];
            if (drawn <= 0)
                return i;
        }

        return 0;
    }

    public static int GetIndexByWeight(IEnumerable<string?> weights) => GetIndexByWeight([.. weights.Select(ToInt32)]);

    /// <summary>Draws one element of a list that is not empty.</summary>
    public static T PickRandom<T>(this IReadOnlyList<T> list) => list[RandomManager.Next(0, list.Count)];

    /// <summary>Draws one element out of a list that is not empty.</summary>
    public static T TakeRandom<T>(this List<T> list)
    {
        var drawn = list.PickRandom();
        list.Remove(drawn);
        return drawn;
    }

    /// <summary>Shuffles the list itself, and gives it back.</summary>
    /// <remarks>Optimised from the first call: some lists are long and shuffled only now and then.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static IList<T> Shuffle<T>(IList<T> list)
    {
        for (int last = list.Count - 1; last >= 0; last--)
        {
            int drawn = RandomManager.Next(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }

        return list;
    }

    /// <summary>
    /// A stable sort in place that asks only whether a comparison gives 1, so one that is never negative will do.
    /// </summary>
    public static IList<T> SelectSort<T>(IList<T> list) where T : IComparable<T>
    {
        for (int unsorted = list.Count - 1; unsorted > 0; unsorted--)
        {
            for (int i = 0; i < unsorted; i++)
            {
                if (list[i].CompareTo(list[i + 1]) == 1)
                    (list[i], list[i + 1]) = (list[i + 1], list[i]);
            }
        }

        return list;
    }

    /// <summary>As <see cref="List{T}.RemoveAll"/>, for the repeated fields of the save. It asks from last to first.</summary>
    public static void RemoveWhere<T>(this IList<T> list, Func<T, bool> unwanted)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (unwanted(list[i]))
                list.RemoveAt(i);
        }
    }

    /// <summary>Makes the list hold just these items, which may be a query over the list itself.</summary>
    public static void ReplaceWith<T>(this IList<T> list, IEnumerable<T> items)
    {
        T[] kept = [.. items];
        list.Clear();
        foreach (var item in kept)
            list.Add(item);
    }

    public static int GetLogicIndexByLogicPos((int X, int Y) pos, int columns) => pos.Y * columns + pos.X;

    public static (int X, int Y) GetLogicPosByLogicIndex(int index, int columns) => (index % columns, index / columns);
}

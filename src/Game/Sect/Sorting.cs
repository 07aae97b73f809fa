namespace Cloudpeak.Sect;

static class Sorting
{
    /// <summary>A bubble sort, for orders in which equals change places: no library sort gives the same result.</summary>
    public static void BubbleSort<T>(this IList<T> list, Func<T, T, bool> swaps)
    {
        for (int unsorted = list.Count - 1; unsorted > 0; unsorted--)
        {
            for (int i = 0; i < unsorted; i++)
            {
                if (swaps(list[i], list[i + 1]))
                    (list[i], list[i + 1]) = (list[i + 1], list[i]);
            }
        }
    }
}

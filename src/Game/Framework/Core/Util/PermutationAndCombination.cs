namespace Cloudpeak.Framework;

/// <summary>Lists the choices and orderings of a small array. Elemental reactions depend on the order of the results.</summary>
public static class PermutationAndCombination<T>
{
    /// <summary>Every choice of n elements, the latest elements first; null when there are fewer than n.</summary>
    public static List<T[]>? GetCombination(T[] t, int n) => t.Length < n ? null : [.. Choices(t, t.Length, n)];

    public static List<T[]> GetPermutation(T[] t) => [.. Orderings(t, 0, t.Length - 1)];

    /// <summary>Every ordering of a stretch, the rest left in place; null when the stretch leaves the array.</summary>
    public static List<T[]>? GetPermutation(T[] t, int startIndex, int endIndex) =>
        startIndex < 0 || endIndex >= t.Length ? null : [.. Orderings(t, startIndex, endIndex)];

    /// <summary>Every ordering of every choice of n elements; null when there are fewer than n.</summary>
    public static List<T[]>? GetPermutation(T[] t, int n) =>
        GetCombination(t, n)?.SelectMany(choice => GetPermutation(choice)).ToList();

    public static void Swap(ref T a, ref T b) => (a, b) = (b, a);

    static IEnumerable<T[]> Choices(T[] t, int count, int n)
    {
        if (n <= 0)
        {
            yield return [];
            yield break;
        }

        for (int last = count - 1; last >= n - 1; last--)
        {
            foreach (var head in Choices(t, last, n - 1))
                yield return [.. head, t[last]];
        }
    }

    static IEnumerable<T[]> Orderings(T[] t, int start, int end)
    {
        for (int i = start; i <= end; i++)
        {
            T[] ordering = [.. t];
            Swap(ref ordering[start], ref ordering[i]);
            foreach (var result in start == end ? [ordering] : Orderings(ordering, start + 1, end))
                yield return result;
        }
    }
}

using Gymnast.Engine;

namespace Gymnast.Util.Collections;

/// <summary>In-place removal and shuffled copies of indexed lists.</summary>
public static class IListExtensions
{
    /// <summary>Removes every element that satisfies the predicate, walking from the last index down.</summary>
    public static void RemoveAll<T>(this IList<T> list, Predicate<T> predicate)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (predicate(list[i])) list.RemoveAt(i);
    }

    /// <summary>An element at a uniformly drawn index of the engine's shared random source; the list must not be empty.</summary>
    public static T GetRandomItem<T>(this IList<T> list) => list[RandomSource.Range(0, list.Count)];

    /// <summary>A shuffled copy; the given list keeps its order.</summary>
    public static List<T> Shuffle<T>(this IList<T> list)
    {
        var copy = new List<T>(list);
        ListUtils.Shuffle(copy);
        return copy;
    }
}

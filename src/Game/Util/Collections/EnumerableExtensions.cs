namespace Gymnast.Util.Collections;

/// <summary>Operations over any sequence. Sums wrap on overflow and maxima of empty sequences give the type's lowest value instead of failing.</summary>
public static class EnumerableExtensions
{
    /// <summary>Runs the action on every element in order.</summary>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var item in source) action(item);
    }

    /// <summary>Position of the first element that satisfies the predicate, or -1.</summary>
    public static int FirstIndex<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        int index = 0;
        foreach (var item in source)
        {
            if (predicate(item)) return index;
            index++;
        }
        return -1;
    }

    /// <summary>An order-sensitive hash: 31 × running value + element hash, wrapping; 0 for an empty sequence.</summary>
    public static int CalculateHash<T>(this IEnumerable<T> source)
    {
        int hash = 0;
        foreach (var item in source) hash = unchecked(hash * 31 + (item?.GetHashCode() ?? 0));
        return hash;
    }

    /// <summary>The sum in 32-bit arithmetic that wraps on overflow.</summary>
    public static int Sum(this IEnumerable<int> source)
    {
        int sum = 0;
        foreach (var v in source) sum = unchecked(sum + v);
        return sum;
    }

    /// <summary>The wrapping sum of the selected values.</summary>
    public static int Sum<T>(this IEnumerable<T> source, Func<T, int> selector)
    {
        int sum = 0;
        foreach (var item in source) sum = unchecked(sum + selector(item));
        return sum;
    }

    /// <summary>The largest value, or <see cref="int.MinValue"/> for an empty sequence.</summary>
    public static int Max(this IEnumerable<int> source)
    {
        int max = int.MinValue;
        foreach (var v in source) if (v > max) max = v;
        return max;
    }

    /// <summary>The largest selected value, or <see cref="int.MinValue"/> for an empty sequence.</summary>
    public static int Max<T>(this IEnumerable<T> source, Func<T, int> selector)
    {
        int max = int.MinValue;
        foreach (var item in source)
        {
            int v = selector(item);
            if (v > max) max = v;
        }
        return max;
    }

    /// <summary>The largest value, never a NaN; <see cref="double.MinValue"/> when there is none.</summary>
    public static double Max(this IEnumerable<double> source)
    {
        double max = double.MinValue;
        foreach (var v in source) if (v > max) max = v;
        return max;
    }

    /// <summary>Folds from the first element to the last, starting with the seed.</summary>
    public static TAccumulate Aggregate<T, TAccumulate>(this IEnumerable<T> source, TAccumulate seed, Func<TAccumulate, T, TAccumulate> func)
    {
        var acc = seed;
        foreach (var item in source) acc = func(acc, item);
        return acc;
    }

    /// <summary>The first element of each key, in the order the keys first appear; evaluated as it is enumerated.</summary>
    public static IEnumerable<T> SelectDistinct<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector)
    {
        var seen = new HashSet<TKey>();
        foreach (var item in source)
            if (seen.Add(keySelector(item))) yield return item;
    }

    /// <summary>A defaulting map from each element's key to the element; missing keys read as null, and of equal keys the last element wins.</summary>
    public static DefaultingDictionary<TKey, T?> ToDefaultingDictionary<T, TKey>(this IEnumerable<T> source, Func<T, TKey> keySelector)
        where TKey : notnull
        => source.ToDefaultingDictionary<T, TKey, T?>(keySelector, x => x, default);

    /// <summary>A defaulting map from each element's key to its selected value; missing keys read as null, and the last of equal keys wins.</summary>
    public static DefaultingDictionary<TKey, TValue?> ToDefaultingDictionary<T, TKey, TValue>(this IEnumerable<T> source, Func<T, TKey> keySelector, Func<T, TValue> valueSelector)
        where TKey : notnull
        => source.ToDefaultingDictionary<T, TKey, TValue?>(keySelector, x => valueSelector(x), default);

    /// <summary>A defaulting map from each element's key to its selected value, reading <paramref name="defaultValue"/> for missing keys; the last of equal keys wins.</summary>
    public static DefaultingDictionary<TKey, TValue> ToDefaultingDictionary<T, TKey, TValue>(this IEnumerable<T> source, Func<T, TKey> keySelector, Func<T, TValue> valueSelector, TValue defaultValue)
        where TKey : notnull
    {
        var map = new DefaultingDictionary<TKey, TValue>(defaultValue);
        foreach (var item in source) map[keySelector(item)] = valueSelector(item);
        return map;
    }
}

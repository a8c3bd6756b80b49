namespace Gymnast.Util.Collections;

/// <summary>Secondary orderings over an already ordered sequence.</summary>
public static class OrderedEnumerable
{
    /// <summary>Breaks ties of the ordering by the key, ascending.</summary>
    public static IOrderedEnumerable<T> ThenBy<T, TKey>(this IOrderedEnumerable<T> source, Func<T, TKey> keySelector)
        => source.CreateOrderedEnumerable(keySelector, Comparer<TKey>.Default, descending: false);

    /// <summary>Breaks ties of the ordering by the key, descending.</summary>
    public static IOrderedEnumerable<T> ThenByDescending<T, TKey>(this IOrderedEnumerable<T> source, Func<T, TKey> keySelector)
        => source.CreateOrderedEnumerable(keySelector, Comparer<TKey>.Default, descending: true);
}

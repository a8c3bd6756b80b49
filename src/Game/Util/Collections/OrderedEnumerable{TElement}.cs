using System.Collections;

namespace Gymnast.Util.Collections;

/// <summary>A sequence sorted lazily by a comparison; every enumeration copies and sorts the source as it is then.</summary>
public class OrderedEnumerable<TElement> : IOrderedEnumerable<TElement>
{
    private readonly IEnumerable<TElement> _source;
    private readonly Comparison<TElement> _comparison;

    public OrderedEnumerable(IEnumerable<TElement> source, Comparison<TElement> comparison)
    {
        _source = source;
        _comparison = comparison;
    }

    /// <summary>The same source ordered by this comparison, ties broken by the key.</summary>
    public IOrderedEnumerable<TElement> CreateOrderedEnumerable<TKey>(Func<TElement, TKey> keySelector, IComparer<TKey>? comparer, bool descending)
    {
        var keys = comparer ?? Comparer<TKey>.Default;
        var outer = _comparison;
        return new OrderedEnumerable<TElement>(_source, (a, b) =>
        {
            int c = outer(a, b);
            if (c != 0) return c;
            return descending ? keys.Compare(keySelector(b), keySelector(a)) : keys.Compare(keySelector(a), keySelector(b));
        });
    }

    public IEnumerator<TElement> GetEnumerator()
    {
        var list = new List<TElement>(_source);
        list.Sort(_comparison);
        foreach (var item in list) yield return item;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

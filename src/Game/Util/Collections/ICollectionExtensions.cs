using System.Text;

namespace Gymnast.Util.Collections;

/// <summary>Operations over collections that each build a new list.</summary>
public static class ICollectionExtensions
{
    /// <summary>A new list of the selector's results.</summary>
    public static List<TResult> Select<T, TResult>(this ICollection<T> source, Func<T, TResult> selector)
    {
        var list = new List<TResult>(source.Count);
        foreach (var item in source) list.Add(selector(item));
        return list;
    }

    /// <summary>A new list of the elements that are of type <typeparamref name="TTarget"/>; nulls are skipped.</summary>
    public static List<TTarget> OfType<T, TTarget>(this ICollection<T> source)
    {
        var list = new List<TTarget>();
        foreach (var item in source)
            if (item is TTarget t) list.Add(t);
        return list;
    }

    /// <summary>A new list of each element's own clone.</summary>
    public static List<T> Clone<T>(this ICollection<T> source) where T : ICloneable
    {
        var list = new List<T>(source.Count);
        foreach (var item in source) list.Add((T)item.Clone());
        return list;
    }

    /// <summary>"[a,b,c]" from the elements' texts, "null" for a missing collection.</summary>
    public static string ArrayString<T>(this ICollection<T>? source)
    {
        if (source is null) return "null";
        var sb = new StringBuilder("[");
        bool first = true;
        foreach (var item in source)
        {
            if (!first) sb.Append(',');
            sb.Append(item);
            first = false;
        }
        return sb.Append(']').ToString();
    }
}

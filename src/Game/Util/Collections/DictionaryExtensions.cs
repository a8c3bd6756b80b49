namespace Gymnast.Util.Collections;

/// <summary>Set-like operations over dictionaries.</summary>
public static class DictionaryExtensions
{
    /// <summary>A new dictionary of the pairs whose key is not a key of <paramref name="subtrahend"/>.</summary>
    public static Dictionary<TKey, TValue> Minus<TKey, TValue, TOther>(this IDictionary<TKey, TValue> dictionary, IDictionary<TKey, TOther> subtrahend)
        where TKey : notnull
    {
        var result = new Dictionary<TKey, TValue>();
        foreach (var pair in dictionary)
            if (!subtrahend.ContainsKey(pair.Key)) result[pair.Key] = pair.Value;
        return result;
    }
}

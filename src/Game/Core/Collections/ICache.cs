namespace Gymnast.Util;

/// <summary>A bounded keyed store that makes missing values, counts requests and lets callers pin values.</summary>
public interface ICache<TKey, TValue> where TKey : notnull
{
    /// <summary>Makes the key's value with the factory and caches it, unless the key is present.</summary>
    void Add(TKey key);

    /// <summary>Caches the given value, unless the key is present.</summary>
    void Add(TKey key, TValue value);

    /// <summary>The key's value, made and cached on a miss; <paramref name="retain"/> also pins the entry.</summary>
    TValue Get(TKey key, bool retain);

    /// <summary>Unpins the key's entry once.</summary>
    void Release(TKey key);

    /// <summary>Unpins once every entry that holds this very value.</summary>
    void Release(TValue value);

    bool ContainsKey(TKey key);

    bool TryGetValue(TKey key, out TValue? value);
}

namespace Gymnast.Util;

/// <summary>A dictionary whose missing keys read as a settable default; nothing is stored by the read.</summary>
public class DefaultingDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public DefaultingDictionary(TValue defaultValue) => Default = defaultValue;

    /// <summary>What a missing key reads as.</summary>
    public TValue Default { get; set; }

    public new TValue this[TKey key]
    {
        get => TryGetValue(key, out var v) ? v : Default;
        set => base[key] = value;
    }

    /// <summary>Stores the pair only when the key is absent; true when it stored it.</summary>
    public bool AddIfMissing(TKey key, TValue value) => TryAdd(key, value);

    public bool AddIfMissing(KeyValuePair<TKey, TValue> pair) => TryAdd(pair.Key, pair.Value);
}

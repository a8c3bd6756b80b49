namespace Gymnast.Util;

/// <summary>A dictionary whose missing keys get a value made by a factory and stored.</summary>
public class AutoDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly Func<TKey, TValue> _factory;

    public AutoDictionary(Func<TKey, TValue> factory) => _factory = factory;

    /// <summary>Without a factory a missing key gets a new value made by its parameterless constructor.</summary>
    public AutoDictionary() => _factory = _ => Activator.CreateInstance<TValue>();

    public new TValue this[TKey key]
    {
        get
        {
            if (TryGetValue(key, out var v)) return v;
            var made = _factory(key);
            base[key] = made;
            return made;
        }
        set => base[key] = value;
    }
}

namespace Gymnast.Util;

/// <summary>A bounded cache over a map sorted by key, so ties in eviction go to the smallest key.</summary>
public sealed class SortedCache<TKey, TValue> : Cache<TKey, TValue> where TKey : notnull
{
    public SortedCache(Func<TKey, TValue> factory) : this(factory, null, DefaultMaxSize) { }
    public SortedCache(Func<TKey, TValue> factory, Action<TValue>? destroyer) : this(factory, destroyer, DefaultMaxSize) { }
    public SortedCache(Func<TKey, TValue> factory, Action<TValue>? destroyer, int maxSize)
        : base(new SortedDictionary<TKey, CacheEntry>(), factory, destroyer, maxSize) { }
}

/*
 * Backs the base cache with a hash map, so eviction ties follow its unspecified walk order.
 */
namespace Gymnast.Util;

/// <summary>A bounded cache over a hash map.</summary>
public sealed class MapCache<TKey, TValue> : Cache<TKey, TValue> where TKey : notnull
{
    /// <summary>
    /// Reads DefaultMaxSize at construction; changing it later leaves this cache's limit alone.
    /// </summary>
    public MapCache(Func<TKey, TValue> factory) : this(factory, null, DefaultMaxSize) { }
    public MapCache(Func<TKey, TValue> factory, Action<TValue>? destroyer) : this(factory, destroyer, DefaultMaxSize) { }
    public MapCache(Func<TKey, TValue> factory, Action<TValue>? destroyer, int maxSize)
        : base(new Dictionary<TKey, CacheEntry>(), factory, destroyer, maxSize) { }
}

using Gymnast.Engine;

namespace Gymnast.Util;

/// <summary>
/// Base of the bounded caches: when full, an insertion first evicts the unpinned entry requested least often
/// per second of its life and hands its value to the destroyer.
/// </summary>
public abstract class Cache<TKey, TValue> : ICache<TKey, TValue> where TKey : notnull
{
    public static int DefaultMaxSize = 20;

    private readonly IDictionary<TKey, CacheEntry> _data;
    private readonly Func<TKey, TValue> _factory;
    private readonly Action<TValue> _destroyer;
    private int _maxSize;

    protected Cache(IDictionary<TKey, CacheEntry> data, Func<TKey, TValue> factory, Action<TValue>? destroyer, int maxSize)
    {
        _data = data;
        _factory = factory;
        _destroyer = destroyer ?? (_ => { });
        _maxSize = maxSize;
    }

    /// <summary>The size at which inserting evicts; changing it evicts nothing by itself.</summary>
    public int MaxSize { get => _maxSize; set => _maxSize = value; }

    /// <summary>Number of cached entries.</summary>
    public int Count => _data.Count;

    public virtual void Add(TKey key)
    {
        if (_data.ContainsKey(key)) return;
        MakeRoom();
        _data[key] = new CacheEntry(_factory(key), 0);
    }

    public virtual void Add(TKey key, TValue value)
    {
        if (_data.ContainsKey(key)) return;
        MakeRoom();
        _data[key] = new CacheEntry(value, 0);
    }

    public virtual TValue Get(TKey key, bool retain)
    {
        if (_data.TryGetValue(key, out var entry))
        {
            entry.RequestCount++;
            if (retain) entry.RefCount++;
            return entry.Value;
        }
        MakeRoom();
        var value = _factory(key);
        _data[key] = new CacheEntry(value, retain ? 1 : 0);
        return value;
    }

    public virtual void Release(TKey key)
    {
        if (_data.TryGetValue(key, out var entry)) entry.RefCount--;
    }

    public virtual void Release(TValue value)
    {
        foreach (var entry in _data.Values)
            if (ReferenceEquals(entry.Value, value)) entry.RefCount--;
    }

    public virtual bool ContainsKey(TKey key) => _data.ContainsKey(key);

    public virtual bool TryGetValue(TKey key, out TValue? value)
    {
        if (_data.TryGetValue(key, out var entry))
        {
            value = entry.Value;
            return true;
        }
        value = default;
        return false;
    }

    private void MakeRoom()
    {
        if (_data.Count >= _maxSize) CollectGarbage();
    }

    /// <summary>Evicts at most one unpinned entry: the lowest request frequency, the first walked on ties.</summary>
    internal void CollectGarbage()
    {
        float min = float.MaxValue;
        TKey? chosen = default;
        bool found = false;
        foreach (var (key, entry) in _data)
        {
            if (!entry.ReadyForGabage) continue;
            float frequency = entry.RequestFrequency;
            if (frequency < min)
            {
                min = frequency;
                chosen = key;
                found = true;
            }
        }
        if (!found) return;
        var evicted = _data[chosen!];
        if (evicted.Value is not null) _destroyer(evicted.Value);
        _data.Remove(chosen!);
    }

    /// <summary>One cached value with its pin count, request count and creation time.</summary>
    protected internal sealed class CacheEntry
    {
        private readonly float _creationTime = Time.Now;

        internal CacheEntry(TValue value, int refCount)
        {
            Value = value;
            RefCount = refCount;
        }

        internal TValue Value { get; }
        internal int RefCount { get; set; }
        internal int RequestCount { get; set; } = 1;

        /// <summary>Only an entry with no net retains may go; a negative count holds it too.</summary>
        internal bool ReadyForGabage => RefCount == 0;

        /// <summary>Requests per second of game time; infinite for an entry made this frame.</summary>
        internal float RequestFrequency => RequestCount / (Time.Now - _creationTime);
    }
}

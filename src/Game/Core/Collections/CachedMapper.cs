namespace Gymnast.Util;

/// <summary>A dictionary whose missing keys are answered by a function whose answer is then stored.</summary>
public class CachedMapper<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly Func<TKey, TValue?> _mapper;

    public CachedMapper(Func<TKey, TValue?>? mapper) => _mapper = mapper ?? (_ => default);

    public new TValue? this[TKey key]
    {
        get
        {
            if (TryGetValue(key, out var v)) return v;
            var made = _mapper(key);
            base[key] = made!;
            return made;
        }
        set => base[key] = value!;
    }
}

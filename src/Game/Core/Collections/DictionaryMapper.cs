namespace Gymnast.Util;

/// <summary>A dictionary whose missing keys are answered by a function; nothing is stored by the read.</summary>
public class DictionaryMapper<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    private readonly Func<TKey, TValue?> _mapper;

    public DictionaryMapper(Func<TKey, TValue?>? mapper) => _mapper = mapper ?? (_ => default);

    public new TValue? this[TKey key]
    {
        get => TryGetValue(key, out var v) ? v : _mapper(key);
        set => base[key] = value!;
    }
}

namespace Gymnast.Character;

/// <summary>
/// A table by text key that walks its entries in slot order: a new entry takes the slot freed most recently, else a
/// new slot at the end. The worn items are kept this way because which refill wins depends on that order.
/// </summary>
public sealed class ZuvoSlotTable<TValue> where TValue : class
{
    private readonly List<(string Key, TValue Value)?> slots = [];
    private readonly Stack<int> freed = new();
    private readonly Dictionary<string, int> slotOf = new(StringComparer.Ordinal);

    public int Count => slotOf.Count;

    public bool ContainsKey(string key) => slotOf.ContainsKey(key);

    public TValue? Get(string key) => slotOf.TryGetValue(key, out int slot) ? slots[slot]!.Value.Value : null;

    /// <summary>Enters a value; a key already present keeps its slot and takes the new value.</summary>
    public void Set(string key, TValue value)
    {
        if (slotOf.TryGetValue(key, out int slot))
        {
            slots[slot] = (key, value);
            return;
        }
        if (freed.Count > 0)
        {
            slot = freed.Pop();
            slots[slot] = (key, value);
        }
        else
        {
            slot = slots.Count;
            slots.Add((key, value));
        }
        slotOf[key] = slot;
    }

    public bool Remove(string key)
    {
        if (!slotOf.Remove(key, out int slot)) return false;
        slots[slot] = null;
        freed.Push(slot);
        return true;
    }

    /// <summary>The entries in slot order.</summary>
    public IEnumerable<(string Key, TValue Value)> Entries
    {
        get
        {
            foreach (var entry in slots)
                if (entry is { } e) yield return e;
        }
    }

    public IEnumerable<string> Keys => Entries.Select(e => e.Key);

    public IEnumerable<TValue> Values => Entries.Select(e => e.Value);
}

namespace Gymnast.Data;

/// <summary>A state model of named counters; a counter is made on first access and saved by the operations that change it.</summary>
public class ZuvoNumericalStateModel<TRecord, TData> : EconomyStateModel<TRecord>
    where TRecord : ZuvoNumericalStateData<TData>, new()
    where TData : ZuvoNumericalData, new()
{
    protected override void Mend(TRecord record)
    {
        record.dataDic ??= new Dictionary<string, TData>();
        foreach (var (key, counter) in record.dataDic)
            if (counter is null) record.dataDic.Remove(key);
    }

    /// <summary>The key's counter; a new one without bounds (not saved) when the key has none.</summary>
    public TData GetData(string key)
    {
        if (!Data.dataDic.TryGetValue(key, out var counter)) Data.dataDic[key] = counter = new TData();
        return counter;
    }

    public int GetValue(string key) => GetData(key).Value;

    public bool IsInfinity(string key) => GetData(key).IsInfinity;

    public bool IsSufficient(string key, int amount) => GetData(key).IsSufficient(amount);

    public void SetInfinity(string key, bool infinity)
    {
        GetData(key).IsInfinity = infinity;
        Save();
    }

    /// <summary>Sets the key's counter and bounds; not saved.</summary>
    public void Init(string key, int amount, int minimum, int maximum) => GetData(key).Init(amount, minimum, maximum);

    /// <summary>Adds as far as the counter's maximum allows and saves; false when nothing was added.</summary>
    public bool Increase(string key, int amount)
    {
        bool changed = GetData(key).Increase(amount);
        Save();
        return changed;
    }

    /// <summary>Takes as far as the counter's minimum allows and saves; false when nothing was taken.</summary>
    public bool Decrease(string key, int amount)
    {
        bool changed = GetData(key).Decrease(amount);
        Save();
        return changed;
    }
}

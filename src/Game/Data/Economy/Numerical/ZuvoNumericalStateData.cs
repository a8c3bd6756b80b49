namespace Gymnast.Data;

/// <summary>Base of the state records that keep named counters ("dataDic": one member per key).</summary>
public abstract class ZuvoNumericalStateData<TData> : IStateData where TData : ZuvoNumericalData, new()
{
    public Dictionary<string, TData> dataDic = new();

    public abstract string GetStateName();

    /// <summary>A new, empty record of the concrete type.</summary>
    protected abstract ZuvoNumericalStateData<TData> Create();

    public virtual IStateData Clone()
    {
        var copy = Create();
        copy.dataDic = new Dictionary<string, TData>(dataDic?.Count ?? 0);
        if (dataDic is not null)
            foreach (var (key, counter) in dataDic)
                if (counter is not null) copy.dataDic[key] = (TData)counter.Clone();
        return copy;
    }

    public virtual string ToLogString() => $"{GetStateName()}: data cout [{dataDic?.Count ?? 0}]";
}

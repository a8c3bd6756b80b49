namespace Gymnast.Presentation;

/// <summary>A table of holders made on demand from configuration records and kept by record id for the whole run.</summary>
public abstract class LoadHolderUnit<THolder, TRequest, TData>
    where THolder : LoadHolder<TRequest>
    where TRequest : LoadRequest
    where TData : HolderData
{
    private readonly Dictionary<string, THolder> _loadHolderDic = new(StringComparer.Ordinal);

    private string Name => ResourceDebug.NameOf(this);

    /// <summary>Loads the record's holder at once and answers it, also after a failed load; null when there can be no holder.</summary>
    public THolder? Load(TData data)
    {
        var holder = GetOrCreateHolder(data);
        if (holder is not null && !holder.Load())
            ResourceDebug.Log("{0}->Load: holder [{1}({2})] load failed.", Name, data.Id, ResourceDebug.NameOf(data));
        return holder;
    }

    /// <summary>The request of the record's holder, or null when it is loaded already or there can be no holder.</summary>
    public TRequest? LoadAsync(TData data)
    {
        var holder = GetOrCreateHolder(data);
        if (holder is null)
        {
            ResourceDebug.Log("{0}->Load: holder [{1}({2})] NOT be supported.", Name, data.Id, ResourceDebug.NameOf(data));
            return null;
        }
        return holder.LoadAsync();
    }

    public void Unload(TData data)
    {
        var holder = GetOrCreateHolder(data);
        if (holder is null) ResourceDebug.Log("{0}->Unload: holder [{1}({2})] NOT be supported.", Name, data.Id, ResourceDebug.NameOf(data));
        else holder.Unload();
    }

    /// <summary>The holder stored under the id when it is loaded; otherwise null.</summary>
    public THolder? GetLoadedHolder(string id)
    {
        if (!_loadHolderDic.TryGetValue(id ?? "", out var holder))
        {
            ResourceDebug.Log("{0}->GetLoadedHolder: holder [{1}] not be created.", Name, id);
            return null;
        }
        if (!holder.IsLoaded)
        {
            ResourceDebug.Log("{0}->GetLoadedHolder: holder [{1}] not be loaded.", Name, id);
            return null;
        }
        return holder;
    }

    /// <summary>The stored holder of the record, or a new one stored now; null (and nothing stored) when none can be made.</summary>
    protected THolder? GetOrCreateHolder(TData data)
    {
        var id = data.Id ?? "";
        if (_loadHolderDic.TryGetValue(id, out var holder)) return holder;
        holder = CreateHolder(data);
        if (holder is null)
        {
            ResourceDebug.Log("{0}->GetOrCreateHolder: holder [{1}({2})] NOT be supported.", Name, data.Id, ResourceDebug.NameOf(data));
            return null;
        }
        _loadHolderDic[id] = holder;
        return holder;
    }

    /// <summary>A new holder for the record, or null when none can be made.</summary>
    protected abstract THolder? CreateHolder(TData data);
}

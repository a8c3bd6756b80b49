namespace Gymnast.Engine.UI;

/// <summary>The listener bookkeeping shared by the UI's events: listeners are called in the order they were added, on a copy, so one may remove itself.</summary>
public abstract class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener; the same one added twice is called twice.</summary>
    public void AddListener(TDelegate listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    /// <summary>Removes the last registration of a listener, if any.</summary>
    public void RemoveListener(TDelegate listener)
    {
        int i = listeners.LastIndexOf(listener);
        if (i >= 0) listeners.RemoveAt(i);
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>A copy of the listeners to call.</summary>
    protected TDelegate[] Snapshot() => listeners.Count == 0 ? Array.Empty<TDelegate>() : listeners.ToArray();
}

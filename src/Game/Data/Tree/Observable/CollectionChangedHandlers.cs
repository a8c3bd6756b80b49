using Gymnast.Util.Weak;

namespace Gymnast.Data;

/// <summary>The subscribers of an observable node: strongly held handlers, then weakly held ones. Main thread only.</summary>
internal sealed class CollectionChangedHandlers<TItem>
{
    private readonly List<CollectionChangedEventHandler<TItem>> _handlers = new();
    private readonly List<Util.Weak.WeakReference<CollectionChangedEventHandler<TItem>>> _autoReleaseHandlers = new();

    public void Subscribe(CollectionChangedEventHandler<TItem> handler)
    {
        if (!_handlers.Contains(handler)) _handlers.Add(handler);
    }

    public void Subscribe(IRetainer<CollectionChangedEventHandler<TItem>> retainer, CollectionChangedEventHandler<TItem> handler)
    {
        _autoReleaseHandlers.Add(new Util.Weak.WeakReference<CollectionChangedEventHandler<TItem>>(handler));
        retainer.Retain(handler);
    }

    public void UnSubscribe(CollectionChangedEventHandler<TItem> handler) => _handlers.Remove(handler);

    public void UnSubscribe(object target) => _handlers.RemoveAll(h => ReferenceEquals(h.Target, target));

    /// <summary>
    /// Calls the strong handlers, drops the weak ones whose handler has been collected, then calls the rest. Each list
    /// is walked as it was when its turn came, so a handler may subscribe or unsubscribe while being called.
    /// A handler that throws stops the notification.
    /// </summary>
    public void Invoke(object sender, CollectionAction action, ICollection<TItem> newItems, ICollection<TItem> oldItems)
    {
        foreach (var handler in _handlers.ToArray()) handler(sender, action, oldItems, newItems);
        _autoReleaseHandlers.RemoveAll(static w => !w.IsAlive);
        foreach (var weak in _autoReleaseHandlers.ToArray()) weak.Target?.Invoke(sender, action, oldItems, newItems);
    }
}

using Gymnast.Util.Weak;

namespace Gymnast.Data;

/// <summary>
/// A data-tree array that subscribers can be told about. Its editing operations are the array's own and report
/// nothing; code that edits it reports through <see cref="InvokeHandlers"/>.
/// </summary>
public class ObservableDataArray : DataArray, INotifyCollectionChanged<DataElement?>
{
    private readonly CollectionChangedHandlers<DataElement?> _subscribers = new();

    public virtual void Subscribe(CollectionChangedEventHandler<DataElement?> handler) => _subscribers.Subscribe(handler);

    public virtual void Subscribe(IRetainer<CollectionChangedEventHandler<DataElement?>> retainer, CollectionChangedEventHandler<DataElement?> handler)
        => _subscribers.Subscribe(retainer, handler);

    public virtual void UnSubscribe(CollectionChangedEventHandler<DataElement?> handler) => _subscribers.UnSubscribe(handler);

    public virtual void UnSubscribe(object target) => _subscribers.UnSubscribe(target);

    /// <summary>Tells every subscriber of a change, this array being the sender.</summary>
    protected internal void InvokeHandlers(CollectionAction action, ICollection<DataElement?> newItems, ICollection<DataElement?> oldItems)
        => _subscribers.Invoke(this, action, newItems, oldItems);
}

using Gymnast.Util.Weak;

namespace Gymnast.Data;

/// <summary>
/// A data-tree object that subscribers can be told about, its items being its key and element pairs. Its editing
/// operations are the object's own and report nothing; code that edits it reports through <see cref="InvokeHandlers"/>.
/// </summary>
public class ObservableDataObject : DataObject, INotifyCollectionChanged<KeyValuePair<string, DataElement?>>
{
    private readonly CollectionChangedHandlers<KeyValuePair<string, DataElement?>> _subscribers = new();

    public virtual void Subscribe(CollectionChangedEventHandler<KeyValuePair<string, DataElement?>> handler) => _subscribers.Subscribe(handler);

    public virtual void Subscribe(
        IRetainer<CollectionChangedEventHandler<KeyValuePair<string, DataElement?>>> retainer,
        CollectionChangedEventHandler<KeyValuePair<string, DataElement?>> handler)
        => _subscribers.Subscribe(retainer, handler);

    public virtual void UnSubscribe(CollectionChangedEventHandler<KeyValuePair<string, DataElement?>> handler) => _subscribers.UnSubscribe(handler);

    public virtual void UnSubscribe(object target) => _subscribers.UnSubscribe(target);

    /// <summary>Tells every subscriber of a change, this object being the sender.</summary>
    protected internal void InvokeHandlers(
        CollectionAction action,
        ICollection<KeyValuePair<string, DataElement?>> newItems,
        ICollection<KeyValuePair<string, DataElement?>> oldItems)
        => _subscribers.Invoke(this, action, newItems, oldItems);
}

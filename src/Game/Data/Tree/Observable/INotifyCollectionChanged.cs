namespace Gymnast.Data;

/// <summary>A collection that tells its subscribers about changes to its items.</summary>
public interface INotifyCollectionChanged<TItem> : IPublisher<CollectionChangedEventHandler<TItem>>
{
}

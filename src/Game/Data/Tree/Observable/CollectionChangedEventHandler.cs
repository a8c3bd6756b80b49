namespace Gymnast.Data;

/// <summary>Told of a change to a collection: who changed, how, the items before and the items after.</summary>
public delegate void CollectionChangedEventHandler<TItem>(object sender, CollectionAction action, ICollection<TItem> oldItems, ICollection<TItem> newItems);

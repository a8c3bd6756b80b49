namespace Gymnast.Engine;

/// <summary>Components of one kind that are enabled and active, in the order they became so.</summary>
internal sealed class ComponentRegistry<T> where T : Component
{
    private readonly List<T> items = new();

    public IReadOnlyList<T> Items => items;

    public void Add(T item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    public void Remove(T item) => items.Remove(item);
}

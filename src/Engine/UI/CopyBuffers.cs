namespace Gymnast.Engine.UI;

/// <summary>
/// Lists kept between frames for walking a copy of a collection the walk may change. A walk nested inside another
/// gets a list of its own, so each frame's copies reuse the same few lists instead of allocating new ones.
/// </summary>
internal sealed class CopyBuffers<T>
{
    private readonly Stack<List<T>> free = new();

    /// <summary>A list holding the items; hand it back with <see cref="Return"/> when the walk is over.</summary>
    public List<T> Rent(ICollection<T> items)
    {
        var list = free.Count > 0 ? free.Pop() : new List<T>(items.Count);
        list.AddRange(items);
        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}

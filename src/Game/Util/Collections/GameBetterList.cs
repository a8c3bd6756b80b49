namespace Gymnast.Util.Collections;

/// <summary>A growable array list whose storage is public, so one buffer can be reused across many reads.</summary>
public class GameBetterList<T>
{
    /// <summary>Elements in use, positions 0 to size − 1.</summary>
    public int size;

    /// <summary>The storage; null until the first <see cref="Add"/>.</summary>
    public T[]? buffer;

    /// <summary>Unchecked access to the storage; keep the index below <see cref="size"/>.</summary>
    public T this[int index]
    {
        get => buffer![index];
        set => buffer![index] = value;
    }

    public void Add(T item)
    {
        if (buffer is null || size == buffer.Length) Grow();
        buffer![size++] = item;
    }

    /// <summary>Forgets the elements but keeps the capacity.</summary>
    public void Clear() => size = 0;

    private void Grow()
    {
        var next = new T[buffer is null ? 32 : Math.Max(buffer.Length * 2, 32)];
        if (buffer is not null && size > 0) Array.Copy(buffer, next, size);
        buffer = next;
    }
}

namespace Gymnast.Engine;

/// <summary>Reusable lists for walks that may nest (a callback during a walk can start another walk).</summary>
internal static class ListPool<T>
{
    [ThreadStatic] private static Stack<List<T>>? free;

    internal static List<T> Rent() => free is { Count: > 0 } ? free.Pop() : new List<T>();

    internal static void Return(List<T> list)
    {
        list.Clear();
        free ??= new Stack<List<T>>();
        if (free.Count < 16) free.Push(list);
    }
}

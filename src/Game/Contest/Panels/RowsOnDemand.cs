namespace Gymnast.Contest;

/// <summary>
/// The rows of a long scrolling list, made as they come into view and the rest a few a frame, so opening the list
/// costs a handful of rows rather than all of them in one frame. The rows made so far are kept in the list's order.
/// </summary>
public sealed class RowsOnDemand<T> where T : class
{
    private readonly T?[] slots;
    private readonly bool[] made;
    private readonly Func<int, T?> make;
    private readonly List<T> inOrder;
    private int left;
    private int next;

    /// <param name="count">Rows the whole list holds.</param>
    /// <param name="make">Makes row k, ready to show; null when that row cannot be made (it is not asked for again).</param>
    /// <param name="inOrder">Receives every row made, kept in the rows' order.</param>
    public RowsOnDemand(int count, Func<int, T?> make, List<T> inOrder)
    {
        slots = new T?[count];
        made = new bool[count];
        this.make = make;
        this.inOrder = inOrder;
        left = count;
    }

    public int Count => slots.Length;

    /// <summary>True once every row has been made.</summary>
    public bool Whole => left == 0;

    /// <summary>Row k, made now if it was not yet.</summary>
    public T? At(int k)
    {
        if (made[k]) return slots[k];
        made[k] = true;
        left--;
        var row = make(k);
        slots[k] = row;
        if (row is null) return null;
        int at = 0;
        for (int i = 0; i < k; i++) if (slots[i] is not null) at++;
        inOrder.Insert(at, row);
        return row;
    }

    /// <summary>
    /// Makes the rows that show in a view from <paramref name="top"/> down <paramref name="height"/> (in the list's
    /// units, rows <paramref name="step"/> apart from the top), with one row to spare each side, then up to
    /// <paramref name="more"/> of the rest in the list's order.
    /// </summary>
    public void Fill(float top, float height, float step, int more)
    {
        if (left == 0) return;
        int first = Math.Max(0, (int)MathF.Floor(top / step) - 1);
        int last = Math.Min(slots.Length - 1, (int)MathF.Floor((top + height) / step) + 1);
        for (int k = first; k <= last; k++) At(k);
        for (int n = 0; n < more && left > 0; n++)
        {
            while (made[next]) next++;
            At(next);
        }
    }

    /// <summary>Makes every row not made yet.</summary>
    public void MakeAll()
    {
        while (left > 0)
        {
            while (made[next]) next++;
            At(next);
        }
    }
}

namespace Gymnast.Engine;

/// <summary>
/// The behaviours that receive one per-frame call (update, late update or fixed update). Removal leaves a hole
/// that is squeezed out after the next pass, so the list can change while it is being walked.
/// </summary>
internal sealed class UpdateList
{
    private readonly int slot;
    private Behaviour?[] items = new Behaviour?[64];
    private int count;
    private int holes;

    /// <param name="slot">Which entry of <see cref="Behaviour.LoopSlots"/> records the position in this list.</param>
    internal UpdateList(int slot) => this.slot = slot;

    /// <summary>Number of behaviours in the list.</summary>
    internal int Count => count - holes;

    internal void Add(Behaviour b)
    {
        if (b.LoopSlots[slot] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        b.LoopSlots[slot] = count;
        items[count++] = b;
    }

    internal void Remove(Behaviour b)
    {
        int i = b.LoopSlots[slot];
        if (i < 0) return;
        items[i] = null;
        b.LoopSlots[slot] = -1;
        holes++;
    }

    /// <summary>Calls <paramref name="call"/> on every started behaviour; those added during the pass wait for the next one.</summary>
    internal void Run(Action<Behaviour> call)
    {
        int end = count;
        for (int i = 0; i < end; i++)
        {
            var b = items[i];
            if (b is null || !b.Started) continue;
            try { call(b); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
        Compact();
    }

    private void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var b = items[r];
            if (b is null) continue;
            b.LoopSlots[slot] = w;
            items[w++] = b;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = 0;
    }
}

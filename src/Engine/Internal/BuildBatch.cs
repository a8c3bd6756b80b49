namespace Gymnast.Engine;

/// <summary>
/// Holds back the creation and enable calls of components added while a scene, a template or a clone is being
/// built, so those calls run once the whole tree exists, is placed and has its field values.
/// </summary>
internal sealed class BuildBatch
{
    private List<Component> pending = new();
    private int depth;

    /// <summary>True while a build is open.</summary>
    internal bool IsOpen => depth > 0;

    internal void Open() => depth++;

    /// <summary>Remembers a component added during the build.</summary>
    internal void Defer(Component c)
    {
        c.Deferred = true;
        pending.Add(c);
    }

    /// <summary>Closes one level; the outermost close hands back the held components in the order they were added.</summary>
    internal List<Component>? Close()
    {
        if (depth == 0) throw new InvalidOperationException("no build is open");
        if (--depth > 0 || pending.Count == 0) return null;
        var done = pending;
        pending = new List<Component>();
        foreach (var c in done) c.Deferred = false;
        return done;
    }
}

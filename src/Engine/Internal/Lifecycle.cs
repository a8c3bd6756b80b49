namespace Gymnast.Engine;

/// <summary>
/// Runs the component lifecycle: creation, enable and disable, start, the per-frame lists and destruction.
/// Main thread only.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World world;
    private readonly UpdateList updates = new(0);
    private readonly UpdateList lateUpdates = new(1);
    private readonly UpdateList fixedUpdates = new(2);
    private readonly List<Behaviour> pendingStart = new();
    private readonly BuildBatch batch = new();

    internal Lifecycle(World world) => this.world = world;

    /// <summary>Behaviours that are enabled on active objects.</summary>
    internal int EnabledCount { get; private set; }

    internal UpdateList Updates => updates;
    internal UpdateList LateUpdates => lateUpdates;
    internal UpdateList FixedUpdates => fixedUpdates;

    internal void OpenBuild() => batch.Open();

    /// <summary>Closes a build; at the outermost close the held components are created and enabled, in order.</summary>
    internal void CloseBuild()
    {
        var held = batch.Close();
        if (held is null) return;
        foreach (var c in held)
        {
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) continue;
            Wake(c);
            if (c is Behaviour b && b.Enabled && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy) Enable(b);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (batch.IsOpen) { batch.Defer(c); return; }
        if (!c.SceneObject.ActiveInHierarchy) return;
        Wake(c);
        if (c is Behaviour b && b.Enabled && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy) Enable(b);
    }

    private static void Wake(Component c)
    {
        if (c.Awoken) return;
        c.Awoken = true;
        try { c.Awake(); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    private void Enable(Behaviour b)
    {
        if (b.EnabledCalled) return;
        b.EnabledCalled = true;
        EnabledCount++;
        var hooks = HookTable.For(b.GetType());
        if ((hooks & BehaviourHooks.Update) != 0) updates.Add(b);
        if ((hooks & BehaviourHooks.LateUpdate) != 0) lateUpdates.Add(b);
        if ((hooks & BehaviourHooks.FixedUpdate) != 0) fixedUpdates.Add(b);
        if (!b.Started) pendingStart.Add(b);
        try { b.OnEnable(); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    private void Disable(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        EnabledCount--;
        updates.Remove(b);
        lateUpdates.Remove(b);
        fixedUpdates.Remove(b);
        try { b.OnDisable(); }
        catch (Exception e) { EngineConsole.Exception(e); }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.IsDestroyed || b.Deferred || !b.SceneObject.ActiveInHierarchy) return;
        if (b.Enabled) { Wake(b); Enable(b); }
        else Disable(b);
    }

    /// <summary>Applies a change of the hierarchy flag to <paramref name="root"/> and the part of its tree that follows it.</summary>
    internal void OnHierarchyActiveChanged(SceneObject root, bool nowActive)
    {
        var order = ListPool<SceneObject>.Rent();
        var stack = ListPool<SceneObject>.Rent();
        stack.Add(root);
        while (stack.Count > 0)
        {
            var o = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            if (o.IsDestroyed || (o != root && !o.ActiveSelf)) continue;
            o.SetActiveInHierarchyFlag(nowActive);
            order.Add(o);
            var children = o.Transform.ChildList;
            for (int i = children.Count - 1; i >= 0; i--) stack.Add(children[i].SceneObject);
        }
        ListPool<SceneObject>.Return(stack);

        // Flags first, calls second: every callback sees the whole subtree in its new state.
        var components = ListPool<Component>.Rent();
        foreach (var o in order)
        {
            components.Clear();
            components.AddRange(o.ComponentList);
            foreach (var c in components)
            {
                if (o.ActiveInHierarchy != nowActive) break; // a callback turned it back
                if (c.IsDestroyed || c.Deferred) continue;
                if (nowActive)
                {
                    Wake(c);
                    if (c is Behaviour b && b.Enabled && !b.IsDestroyed) Enable(b);
                }
                else if (c is Behaviour b)
                {
                    Disable(b);
                    world.Routines.StopAll(b);
                }
            }
        }
        ListPool<Component>.Return(components);
        ListPool<SceneObject>.Return(order);
    }

    /// <summary>Calls Start on every behaviour enabled since the last call, including those enabled by a Start.</summary>
    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            // One that is not enabled now goes back on the list when it is enabled again.
            if (b.Started || b.IsDestroyed || !b.EnabledCalled) continue;
            b.Started = true;
            try { b.Start(); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
        pendingStart.Clear();
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case SceneObject so:
                DestroyObject(so);
                break;
            case Transform t:
                EngineConsole.Error($"Destroying the transform of '{t.Name}' is not allowed; destroy the object instead");
                break;
            case Component c:
                DestroyComponent(c);
                c.SceneObject.DetachComponent(c);
                break;
            default:
                obj.IsDestroyed = true;
                obj.OnEngineDestroy();
                break;
        }
    }

    private void DestroyObject(SceneObject so)
    {
        if (so.IsDestroyed) return;
        // Children first, so that a parent's OnDestroy still sees a consistent tree above it.
        DestroyChildren(so);

        var components = ListPool<Component>.Rent();
        components.AddRange(so.ComponentList);
        foreach (var c in components)
        {
            if (c is Behaviour b && !b.IsDestroyed)
            {
                Disable(b);
                world.Routines.StopAll(b);
            }
        }
        foreach (var c in components)
            if (c is not Transform) DestroyComponent(c);
        ListPool<Component>.Return(components);

        DestroyChildren(so); // whatever the callbacks hung under the object goes with it
        if (so.Transform.Parent is { } p) p.RemoveChildInternal(so.Transform);
        else world.Scenes.RemoveRoot(so.Transform);
        so.SetActiveInHierarchyFlag(false);
        so.Transform.IsDestroyed = true;
        so.IsDestroyed = true;
        so.OnEngineDestroy();
    }

    private void DestroyChildren(SceneObject so)
    {
        var children = so.Transform.ChildList;
        while (children.Count > 0)
        {
            var child = children[0];
            if (child.SceneObject.IsDestroyed) children.RemoveAt(0);
            else DestroyObject(child.SceneObject);
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            Disable(b);
            world.Routines.StopAll(b);
        }
        if (c.Awoken)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
        c.IsDestroyed = true;
        c.OnEngineDestroy();
    }
}

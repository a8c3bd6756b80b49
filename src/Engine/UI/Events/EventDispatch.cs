namespace Gymnast.Engine.UI;

/// <summary>Finds the element that handles a kind of pointer event and delivers it; a handler that throws is logged and the others still run.</summary>
internal static class EventDispatch
{
    /// <summary>True when the object has a live component that takes events of kind <typeparamref name="T"/>.</summary>
    public static bool Handles<T>(SceneObject obj) where T : class, IEventSystemHandler
    {
        foreach (var c in obj.ComponentList)
            if (c is T && IsLive(c)) return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor that handles events of kind <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!o.IsDestroyed && Handles<T>(o)) return o;
        }
        return null;
    }

    /// <summary>Sends the event to every live handler on the target; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed) return false;
        bool any = false;
        data.Reset();
        // A handler may add or remove components, or send another event, while this one is delivered.
        var components = ListPool<Component>.Rent();
        components.AddRange(target.ComponentList);
        foreach (var c in components)
        {
            if (c is not T handler || !IsLive(c)) continue;
            any = true;
            try { call(handler, data); }
            catch (Exception e) { EngineConsole.Exception(e); }
        }
        ListPool<Component>.Return(components);
        return any;
    }

    /// <summary>Sends the event to the nearest handler at or above <paramref name="start"/>; returns that handler's object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = FindHandler<T>(start);
        Execute(target, data, call);
        return target;
    }

    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}

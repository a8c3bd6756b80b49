namespace Gymnast.Engine;

/// <summary>
/// Delivers the events a player passed to the receivers on its object. The lists it works with are kept and used
/// again, so a clip's events cost nothing once the first have been sent; a receiver may start another send meanwhile.
/// </summary>
internal static class AnimationEventDispatch
{
    private static readonly Stack<List<AnimationEvent>> spareEvents = new();
    private static readonly Stack<List<IAnimationEventReceiver>> spareReceivers = new();

    /// <summary>An empty list for the events of one send; handed back with <see cref="Return"/>.</summary>
    internal static List<AnimationEvent> Rent() => spareEvents.TryPop(out var list) ? list : new List<AnimationEvent>();

    internal static void Return(List<AnimationEvent> events)
    {
        events.Clear();
        spareEvents.Push(events);
    }

    internal static void Send(SceneObject obj, List<AnimationEvent> events, AnimationClip clip, string stateName, HashSet<string> warned)
    {
        if (events.Count == 0) return;
        var receivers = spareReceivers.TryPop(out var spare) ? spare : new List<IAnimationEventReceiver>();
        obj.GetComponents(receivers);
        try { Deliver(obj, events, receivers, clip, stateName, warned); }
        finally
        {
            receivers.Clear();
            spareReceivers.Push(receivers);
        }
    }

    private static void Deliver(SceneObject obj, List<AnimationEvent> events, List<IAnimationEventReceiver> receivers, AnimationClip clip, string stateName, HashSet<string> warned)
    {
        foreach (var e in events)
        {
            if (receivers.Count == 0)
            {
                if (warned.Add(e.FunctionName))
                    EngineConsole.Warning($"animation event '{e.FunctionName}' of clip '{clip.Name}' on '{obj.Name}' has no receiver");
                continue;
            }
            var args = new AnimationEventArgs(e, clip, stateName);
            foreach (var r in receivers)
            {
                if (r is Component c && c.IsDestroyed) continue;
                try { r.OnAnimationEvent(e.FunctionName, args); }
                catch (Exception ex) { EngineConsole.Exception(ex); }
            }
        }
    }
}

namespace Gymnast.Engine;

/// <summary>Delivers the events a player passed to the receivers on its object.</summary>
internal static class AnimationEventDispatch
{
    internal static void Send(SceneObject obj, IReadOnlyList<AnimationEvent> events, AnimationClip clip, string stateName, HashSet<string> warned)
    {
        if (events.Count == 0) return;
        var receivers = obj.GetComponents<IAnimationEventReceiver>();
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

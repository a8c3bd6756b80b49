using Gymnast.Core;

namespace Gymnast.Util.Weak;

/// <summary>An event whose callbacks are held weakly and pruned once collected.</summary>
/// <remarks>The callback type is checked by the compiler, so a non-delegate type cannot be used at all.</remarks>
public class WeakDelegateEvent<TDelegate> where TDelegate : Delegate
{
    private readonly List<WeakReference<TDelegate>> _callbacks = new();

    /// <summary>Registers a callback, held weakly: something else must keep it alive (a retainer, say).</summary>
    public void Add(TDelegate callback) => _callbacks.Add(new WeakReference<TDelegate>(callback));

    /// <summary>Removes every entry whose callback is this very one.</summary>
    public void Remove(TDelegate callback)
    {
        for (int i = _callbacks.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_callbacks[i].Target, callback)) _callbacks.RemoveAt(i);
    }

    /// <summary>Drops collected callbacks, then logs and calls the live ones in order of registration (parameterless callbacks).</summary>
    public void Invoke()
    {
        Collections.IListExtensions.RemoveAll(_callbacks, w => !w.IsAlive);
        foreach (var weak in _callbacks.ToArray())
        {
            if (weak.Target is not { } callback) continue;
            CoreLogger.LogInfo($"calling delegate {callback}");
            callback.DynamicInvoke();
        }
    }
}

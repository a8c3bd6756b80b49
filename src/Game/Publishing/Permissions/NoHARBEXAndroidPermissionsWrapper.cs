using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>
/// A bridge to the Java permission class of its own, for the start-up scene, which asks for permissions before the
/// publishing SDK runs. Made on first use; without a Java side there is none and the next use tries again. The
/// subscriber list is swapped atomically, since the answer may arrive on the Java side's thread.
/// </summary>
public sealed class NoHARBEXAndroidPermissionsWrapper
{
    private static readonly object s_lock = new();
    private static NoHARBEXAndroidPermissionsWrapper? s_instance;

    private Action<List<string>, List<bool>>? _onResult;
    private JavaObject? _java;

    private NoHARBEXAndroidPermissionsWrapper() { }

    /// <summary>The wrapper, or null when its Java object cannot be made.</summary>
    public static NoHARBEXAndroidPermissionsWrapper? Instance
    {
        get
        {
            lock (s_lock)
            {
                var wrapper = s_instance ?? new NoHARBEXAndroidPermissionsWrapper();
                if (!wrapper.CreateJavaObject()) return null;
                return s_instance = wrapper;
            }
        }
    }

    /// <summary>Raised with the names and flags of an answered request.</summary>
    public event Action<List<string>, List<bool>>? OnRequestPermissionsResultEvent
    {
        add => Swap(h => h + value);
        remove => Swap(h => h - value);
    }

    public bool CheckSelfPermission(string permission) => CallBool("checkSelfPermission", permission);

    public bool ShouldShowRequestPermissionRationale(string permission) => CallBool("shouldShowRequestPermissionRationale", permission);

    /// <summary>Asks for the permissions in one call, their names joined by ";"; the answer comes through the event.</summary>
    public void RequestPermissions(IReadOnlyList<string>? permissions)
    {
        if (permissions is null || _java is null)
        {
            EngineConsole.Error("java object is not initiated.");
            return;
        }
        try { _java.Call("requestPermissions", string.Join(";", permissions)); }
        catch (JavaException e) { EngineConsole.Error("requestPermissions failed: " + e.Message); }
    }

    /// <summary>Reads the Java side's answer, "name;flag;name;flag…", and tells every subscriber; an unpaired last name is dropped.</summary>
    public void OnRequestPermissionsResult(string? message)
    {
        var fields = (message ?? "").Split(';');
        var names = new List<string>();
        var granted = new List<bool>();
        for (int i = 0; i + 1 < fields.Length; i += 2)
        {
            names.Add(fields[i]);
            granted.Add(bool.TryParse(fields[i + 1], out bool flag) && flag);
        }
        Volatile.Read(ref _onResult)?.Invoke(names, granted);
    }

    private void Swap(Func<Action<List<string>, List<bool>>?, Action<List<string>, List<bool>>?> change)
    {
        while (true)
        {
            var seen = Volatile.Read(ref _onResult);
            if (Interlocked.CompareExchange(ref _onResult, change(seen), seen) == seen) return;
        }
    }

    private bool CallBool(string method, string permission)
    {
        if (_java is null)
        {
            EngineConsole.Error("java object is not initiated.");
            return false;
        }
        try { return _java.Call<bool>(method, permission); }
        catch (JavaException e)
        {
            EngineConsole.Error(method + " failed: " + e.Message);
            return false;
        }
    }

    private bool CreateJavaObject()
    {
        if (_java is not null) return true;
        if (JavaBridge.Runtime is not { } runtime) return false;
        var activity = HarbexUtils.CurrentActivity;
        if (activity is null)
        {
            EngineConsole.Error("failed to get activity java object.");
            return false;
        }
        var proxy = runtime.CreateProxy(new NoHARBEXAndroidPermissionsWrapperDelegate(this));
        if (proxy is null)
        {
            EngineConsole.Error("failed to create delegate java object.");
            return false;
        }
        _java = runtime.NewObject(AndroidPermissionsWrapper.JavaClassName, new object?[] { activity, proxy });
        if (_java is null) EngineConsole.Error("was not able to initiate java object.");
        return _java is not null;
    }

    /// <summary>Forgets the bridge (tests).</summary>
    public static void ResetStatics()
    {
        lock (s_lock) s_instance = null;
    }
}

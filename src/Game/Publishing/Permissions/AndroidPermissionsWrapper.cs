using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>
/// The Java permission bridge, made on first use. Without a Java side there is none, and the next use tries again.
/// </summary>
public sealed class AndroidPermissionsWrapper
{
    public const string JavaClassName = "com.orvane.harbex.core.utils.permissions.AndroidPermissionsWrapper";
    public const string DelegateClassName = "com.orvane.harbex.engine.EngineAndroidPermissionsDelegate";

    private static readonly object s_lock = new();
    private static AndroidPermissionsWrapper? s_instance;
    private static Action<string[], bool[]>? s_onResult;
    private readonly JavaObject _java;

    private AndroidPermissionsWrapper(JavaObject java) => _java = java;

    /// <summary>The wrapper, or null when the Java bridge cannot be made.</summary>
    public static AndroidPermissionsWrapper? Instance
    {
        get
        {
            lock (s_lock)
            {
                if (s_instance is not null) return s_instance;
                var java = CreateJavaObject();
                return s_instance = java is null ? null : new AndroidPermissionsWrapper(java);
            }
        }
    }

    /// <summary>Raised with the names and flags of an answered request.</summary>
    public static event Action<string[], bool[]>? OnRequestPermissionsResultEvent { add => s_onResult += value; remove => s_onResult -= value; }

    public bool CheckSelfPermission(string permission) => CallBool("checkSelfPermission", permission);

    public bool ShouldShowRequestPermissionRationale(string permission) => CallBool("shouldShowRequestPermissionRationale", permission);

    /// <summary>Asks for the permissions; the answer comes later through <see cref="OnRequestPermissionsResultEvent"/>.</summary>
    public void RequestPermissions(string[]? permissions)
    {
        if (permissions is null)
        {
            EngineConsole.Error("java object is not initiated.");
            return;
        }
        try { _java.Call("requestPermissions", string.Join(";", permissions)); }
        catch (JavaException e) { EngineConsole.Error("requestPermissions failed: " + e.Message); }
    }

    /// <summary>Tells every subscriber the platform's answer.</summary>
    public static void PassOnRequestPermissionsResult(string[] permissions, bool[] granted) => s_onResult?.Invoke(permissions, granted);

    /// <summary>Reads a result text and tells every subscriber.</summary>
    public static void OnRequestPermissionsResult(string message)
    {
        var result = PermissionRequestResult.Parse(message);
        PassOnRequestPermissionsResult(result.permissions.Select(p => p.Name).ToArray(), result.permissions.Select(p => p.Granted).ToArray());
    }

    private bool CallBool(string method, string permission)
    {
        try { return _java.Call<bool>(method, permission); }
        catch (JavaException e)
        {
            EngineConsole.Error(method + " failed: " + e.Message);
            return false;
        }
    }

    private static JavaObject? CreateJavaObject()
    {
        if (JavaBridge.Runtime is not { } runtime) return null;
        var activity = HarbexUtils.CurrentActivity;
        if (activity is null)
        {
            EngineConsole.Error("failed to get activity java object.");
            return null;
        }
        var permissionsDelegate = runtime.NewObject(DelegateClassName, Array.Empty<object?>());
        if (permissionsDelegate is null)
        {
            EngineConsole.Error("failed to create delegate java object.");
            return null;
        }
        var java = runtime.NewObject(JavaClassName, new object?[] { activity, permissionsDelegate });
        if (java is null) EngineConsole.Error("was not able to initiate java object.");
        return java;
    }

    /// <summary>Forgets the bridge and its subscribers (tests).</summary>
    public static void ResetStatics()
    {
        lock (s_lock) s_instance = null;
        s_onResult = null;
    }
}

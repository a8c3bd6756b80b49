/*
 * Answers permission checks and requests through AndroidPermissionsWrapper, which it looks up anew
 * on each call. Checks return false when there is no bridge. A request turns the static result
 * event into a promise, using a handler that removes itself on the first answer.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Android runtime permissions through the Java permission bridge.</summary>
public sealed class HarbexAndroidPermissionsWrapper : IAndroidPermissionWrapper
{
    public const string TAG = "HarbexAndroidPermissionsWrapper";

#pragma warning disable IDE1006
    [Inject] public IConsoleLogger logger { get; set; } = EngineConsoleLogger.Default;
#pragma warning restore IDE1006

    public bool IsPermissionGranted(string permission)
    {
        logger.Log(TAG, "IsPermissionGranted :" + permission);
        return Bridge()?.CheckSelfPermission(permission) ?? false;
    }

    public bool ShouldShowRequestPermissionRationale(string permission)
    {
        logger.Log(TAG, "ShouldShowRequestPermissionRationale :" + permission);
        return Bridge()?.ShouldShowRequestPermissionRationale(permission) ?? false;
    }

    /// <summary>Resolves with the answer to the next request that completes. Without the Java bridge nothing can be asked, so it resolves at once with nothing granted.</summary>
    public IPromise<PermissionRequestResult> RequestPermissions(List<string> permissions)
    {
        logger.Log(TAG, "RequestPermissions: " + "[" + string.Join(",", permissions) + "]");
        var promise = new Promise<PermissionRequestResult>();
        var bridge = Bridge();
        if (bridge is null)
        {
            // A new bool array is all false, so two requested permissions are paired with false
            // and false.
            promise.Resolve(PermissionRequestResult.Create(permissions.ToArray(), new bool[permissions.Count]));
            return promise;
        }
        // Declared before it is assigned so that the lambda can name itself when it unsubscribes.
        Action<string[], bool[]>? handler = null;
        handler = (names, flags) =>
        {
            // Removed before resolving, so later answers do not reach this promise. The names
            // passed on come from the answer, not from the requested list.
            AndroidPermissionsWrapper.OnRequestPermissionsResultEvent -= handler;
            promise.Resolve(PermissionRequestResult.Create(names, flags));
        };
        // Subscribed before the request goes out, so an answer raised during the call is not lost.
        AndroidPermissionsWrapper.OnRequestPermissionsResultEvent += handler;
        bridge.RequestPermissions(permissions.ToArray());
        return promise;
    }

    private static AndroidPermissionsWrapper? Bridge()
    {
        // Instance tries again after a failed creation, so a later call can succeed where this one
        // returns null.
        var bridge = AndroidPermissionsWrapper.Instance;
        if (bridge is null) EngineConsole.Error("java object is not initiated.");
        return bridge;
    }
}

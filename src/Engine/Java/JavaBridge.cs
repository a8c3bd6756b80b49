namespace Gymnast.Engine.Java;

/// <summary>
/// Where the game meets the Java side of a phone build. On a desktop there is no Java runtime, so every class lookup
/// fails and callers take their "no native support" road. Native code answers by sending messages by name to a
/// scene object; those are queued and delivered on the main thread, whichever thread sent them.
/// </summary>
public static class JavaBridge
{
    private static IJavaRuntime? s_runtime;
    private static MainThreadQueue? s_queue;
    private static int s_mainThreadId = -1;

    /// <summary>The Java runtime, or null on a desktop.</summary>
    public static IJavaRuntime? Runtime => s_runtime;

    /// <summary>True when a Java runtime is present.</summary>
    public static bool IsAvailable => s_runtime is not null;

    /// <summary>Installs a Java runtime; messages it sends reach the current world's main thread.</summary>
    public static void Install(IJavaRuntime runtime)
    {
        s_runtime = runtime;
        s_queue = World.Current.MainThread;
        s_mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Runs the action now when called on the main thread, otherwise queues it for the main thread.</summary>
    public static void RunOnMainThread(Action action)
    {
        if (Environment.CurrentManagedThreadId == s_mainThreadId || s_mainThreadId < 0) action();
        else (s_queue ?? World.Current.MainThread).Post(action);
    }

    /// <summary>
    /// Delivers a native message to the components of the named scene object, on the main thread. A message that
    /// no component of that object handles is logged and dropped.
    /// </summary>
    public static void SendMessage(string objectName, string method, string? argument)
    {
        var queue = s_queue ?? World.Current.MainThread;
        queue.Post(() => Deliver(objectName, method, argument));
    }

    private static void Deliver(string objectName, string method, string? argument)
    {
        var target = SceneObject.Find(objectName);
        if (target is null)
        {
            EngineConsole.Warning($"Native message {method} for {objectName} dropped: no such object");
            return;
        }
        foreach (var component in target.Components)
            if (component is INativeMessageReceiver receiver && receiver.ReceiveNativeMessage(method, argument)) return;
        EngineConsole.Warning($"Native message {method} for {objectName} dropped: no handler of that name");
    }

    /// <summary>Removes the Java runtime (tests, and a host that starts the game twice).</summary>
    public static void Reset()
    {
        s_runtime = null;
        s_queue = null;
        s_mainThreadId = -1;
    }
}

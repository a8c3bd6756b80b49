/*
 * Takes calls from the Java side and passes them to HarbexEventSystem.Instance. Invoke chooses the
 * route by method name: sendSyncMessage goes through RunOnMainThread and answers null, while
 * sendSyncMessageWithReturn does its work within the call, because its result is the return value.
 * Both routes write a log line before they check the name.
 */
using Gymnast.Engine;
using Gymnast.Engine.Java;

namespace Gymnast.Publishing;

/// <summary>
/// The Java proxy through which the native side can call the callback receiver synchronously. Only the receiver's
/// callback names are reached; anything else is logged and answered with nothing.
/// </summary>
public sealed class EngineSyncDelegate : JavaProxy
{
    public EngineSyncDelegate() : base("com.orvane.harbex.services.EngineSyncDelegate") { }

    public override object? Invoke(string method, object?[] args)
    {
        // Missing or non-string arguments become null instead of throwing, and both routes stop at
        // a null name.
        string? name = args.Length > 0 ? args[0] as string : null;
        string? message = args.Length > 1 ? args[1] as string : null;
        return method switch
        {
            "sendSyncMessage" => Send(name, message),
            "sendSyncMessageWithReturn" => sendSyncMessageWithReturn(name, message),
            _ => null,
        };
    }

    private static object? Send(string? name, string? message)
    {
        // The native side may call from its own thread; game state is touched on the main thread only.
        JavaBridge.RunOnMainThread(() => sendSyncMessage(name, message));
        return null;
    }

    public static void sendSyncMessage(string? methodName, string? message)
    {
        EngineConsole.Log("EngineSyncDelegate::sendSyncMessage - " + methodName + " - " + message);
        if (methodName is null || HarbexEventSystem.Instance is not { } receiver) return;
        // A false result means the receiver does not know the name, so the message is logged and
        // dropped.
        if (!receiver.ReceiveNativeMessage(methodName, message))
            EngineConsole.Warning("EngineSyncDelegate::sendSyncMessage - " + methodName + " is no callback; dropped");
    }

    public static string? sendSyncMessageWithReturn(string? methodName, string? message)
    {
        EngineConsole.Log("EngineSyncDelegate::sendSyncMessageWithReturn - " + methodName + " - " + message);
        if (methodName is null)
        {
            EngineConsole.Log("EngineSyncDelegate::sendSyncMessageWithReturn - methodName is null.");
            return null;
        }
        var receiver = HarbexEventSystem.Instance;
        // OnGetSceneName is the one name that can be answered here; any other name, or no
        // receiver, gives null.
        if (receiver is null || methodName != "OnGetSceneName")
        {
            EngineConsole.Log("EngineSyncDelegate::sendSyncMessageWithReturn - method info is null.");
            return null;
        }
        // Keeps an exception thrown by the receiver from passing back into the Java call; the
        // native side gets null instead.
        try
        {
            var answer = receiver.OnGetSceneName();
            if (answer is null) EngineConsole.Log("EngineSyncDelegate::sendSyncMessageWithReturn - return object is not of type string or null.");
            return answer;
        }
        catch (Exception e)
        {
            EngineConsole.Error("EngineSyncDelegate::sendSyncMessageWithReturn - invocation failed. Exception - " + e.Message + ", " + e.StackTrace);
            return null;
        }
    }
}

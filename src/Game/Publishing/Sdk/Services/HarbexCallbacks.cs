using System.Text.Json;

namespace Gymnast.Publishing;

/// <summary>How the SDK services report back: named callbacks to the receiver, with texts from the JSON writer.</summary>
internal static class HarbexCallbacks
{
    public static void Send(string method, string? argument = null) => HarbexEventSystem.Instance?.ReceiveNativeMessage(method, argument);

    public static void Location(string method, string location, long attributes)
        => Send(method, JsonSerializer.Serialize(new Dictionary<string, object> { ["location"] = location, ["attributes"] = attributes }));

    public static void LocationFailed(string location, string error)
        => Send("OnLocationFailed", JsonSerializer.Serialize(new Dictionary<string, string> { ["location"] = location, ["harbexError"] = error }));
}

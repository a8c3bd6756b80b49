using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gymnast.Online;

/// <summary>The error record a server answer carries under "error"; code 17 asks for a client update, its message then holds the address.</summary>
public sealed class ServerErrorData
{
#pragma warning disable IDE1006
    public string? message { get; set; }
    public string? type { get; set; }
    public int code { get; set; }
    public string? title { get; set; }
    public string? when { get; set; }
#pragma warning restore IDE1006

    /// <summary>The "error" member of an answer, or null when the text is not JSON or holds no error object.</summary>
    public static ServerErrorData? FromResponse(string response)
    {
        if (ServerJson.ParseObject(response)?["error"] is not JsonObject error) return null;
        try
        {
            return error.Deserialize<ServerErrorData>();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public override string ToString() => "ServerErrorData: message=" + message + " type=" + type + " code=" + code + " title=" + title + " when=" + when;
}

using Gymnast.Data;
using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>Turns performance records into their stored JSON texts and back.</summary>
public static class VideoRecordText
{
    public static string ToText(GameVideoData record) => RecordJson.Serialize(record);

    /// <summary>The record of a stored text; null (logged) for an empty text or one that is no record, which stays stored as it is.</summary>
    public static GameVideoData? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return RecordJson.Deserialize<GameVideoData>(text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            EngineConsole.Warning("VideoRecordText: a performance record does not parse, left as it is: " + e.Message);
            return null;
        }
    }
}

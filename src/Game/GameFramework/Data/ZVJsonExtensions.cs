using System.Text.Json.Nodes;

namespace Gymnast.GameFramework;

/// <summary>Key tests on JSON nodes.</summary>
public static class ZVJsonExtensions
{
    /// <summary>True only for a JSON object that has a member of that name.</summary>
    public static bool ContainsKey(JsonNode? node, string key) => node is JsonObject obj && obj.ContainsKey(key);
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>
/// Reads JSON that players send, and that the server stored from them, by the game's own rule: a text that is not
/// JSON, or repeats a member anywhere inside, is refused whole. A tree read here never throws later for a
/// repeated member, which a tree read leniently does when first looked into.
/// </summary>
public static class StrictJson
{
    private static readonly JsonDocumentOptions Options = new() { AllowDuplicateProperties = false };

    /// <summary>The text's tree; throws <see cref="JsonException"/> when it is not JSON or repeats a member.</summary>
    public static JsonNode? Read(string text) => JsonNode.Parse(text, documentOptions: Options);

    /// <summary>The text's tree, or null when it is missing, not JSON or repeats a member.</summary>
    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return Read(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The text's object, or null when it is no readable JSON object.</summary>
    public static JsonObject? ParseObject(string? text) => Parse(text) as JsonObject;
}

using System.Globalization;
using System.Text.Json.Serialization;

namespace Gymnast.Tools.LocalGameServer;

/// <summary>
/// One way to misbehave, for the requests of a method and path, a number of times. Kinds: "status" (that HTTP
/// status, with <see cref="Body"/> or without one), "ovstatus" (200 with the "OVSTATUS" header), "drop" (the
/// connection is cut), "late" (answered normally after <see cref="Delay"/> seconds), "error" (an error record with
/// <see cref="Code"/>, <see cref="Message"/> and <see cref="Title"/>), "runFullSync" (the data answer asks for a full
/// upload) and "blob" (the data answer's records come Base64-wrapped).
/// </summary>
public sealed record Fault
{
    /// <summary>"GET", "POST" or "*".</summary>
    [JsonPropertyName("method")] public string Method { get; init; } = "*";

    /// <summary>The start of the path after the base address ("version", "players/login"), or "*".</summary>
    [JsonPropertyName("path")] public string Path { get; init; } = "*";

    [JsonPropertyName("kind")] public string Kind { get; init; } = "status";
    [JsonPropertyName("status")] public int Status { get; init; } = 500;
    [JsonPropertyName("body")] public string? Body { get; init; }
    [JsonPropertyName("value")] public string Value { get; init; } = "200";
    [JsonPropertyName("delay")] public double Delay { get; init; } = 2;
    [JsonPropertyName("code")] public int Code { get; init; } = 500;
    [JsonPropertyName("message")] public string Message { get; init; } = "";
    [JsonPropertyName("title")] public string Title { get; init; } = "";

    /// <summary>How many requests it hits; 0 or less hits every one.</summary>
    [JsonPropertyName("count")] public int Count { get; init; } = 1;

    public static readonly string[] Kinds = { "status", "ovstatus", "drop", "late", "error", "runFullSync", "blob" };

    /// <summary>True when the fault is for this request.</summary>
    public bool Matches(string method, string path)
        => (Method == "*" || Method.Equals(method, StringComparison.OrdinalIgnoreCase))
            && (Path == "*" || path.StartsWith(Path.TrimStart('/'), StringComparison.Ordinal));

    /// <summary>Reads "key=value,key=value" (the keys of the JSON form); throws <see cref="ArgumentException"/> when it cannot.</summary>
    public static Fault Parse(string text)
    {
        var fault = new Fault();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int eq = part.IndexOf('=');
            if (eq <= 0) throw new ArgumentException($"fault part '{part}' is not key=value");
            string key = part[..eq], value = part[(eq + 1)..];
            fault = key switch
            {
                "method" => fault with { Method = value },
                "path" => fault with { Path = value },
                "kind" => fault with { Kind = value },
                "status" => fault with { Status = Int(key, value) },
                "body" => fault with { Body = value },
                "value" => fault with { Value = value },
                "delay" => fault with { Delay = double.Parse(value, CultureInfo.InvariantCulture) },
                "code" => fault with { Code = Int(key, value) },
                "message" => fault with { Message = value },
                "title" => fault with { Title = value },
                "count" => fault with { Count = Int(key, value) },
                _ => throw new ArgumentException($"unknown fault key '{key}'"),
            };
        }
        return fault.Checked();
    }

    /// <summary>The fault itself, or an <see cref="ArgumentException"/> when its kind is unknown.</summary>
    public Fault Checked() => Kinds.Contains(Kind) ? this : throw new ArgumentException($"unknown fault kind '{Kind}' (known: {string.Join(", ", Kinds)})");

    private static int Int(string key, string value)
        => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : throw new ArgumentException($"fault {key} needs a whole number");
}

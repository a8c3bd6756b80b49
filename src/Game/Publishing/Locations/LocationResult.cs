namespace Gymnast.Publishing;

/// <summary>How showing a location ended; the payload of every location signal.</summary>
public readonly struct LocationResult
{
#pragma warning disable IDE1006
    public ApplicationLocation location { get; init; }

    /// <summary>Bit 0 of the SDK's attribute word.</summary>
    public bool sourceAssigned { get; init; }

    /// <summary>The location really opened (always true for loaded and closed callbacks).</summary>
    public bool success { get; init; }

    /// <summary>Bit 1 of the SDK's attribute word: the content plays its own sound.</summary>
    public bool playsMusic { get; init; }

    /// <summary>Why a show did not start.</summary>
    public string? message { get; init; }
#pragma warning restore IDE1006

    /// <summary>A result of the location's name, with the flags of the SDK's attribute word (higher bits ignored).</summary>
    public static LocationResult Parse(string name, bool success, long attributes) => new()
    {
        location = ApplicationLocation.NameToEvent(name),
        sourceAssigned = (attributes & 1) != 0,
        success = success,
        playsMusic = (attributes & 2) != 0,
    };

    /// <summary>A show that did not happen.</summary>
    public static LocationResult Failed(ApplicationLocation location, string? message = null) => new() { location = location, message = message };

    public override string ToString() => $"[LocationResult {location?.Name} success:{success} source:{sourceAssigned} music:{playsMusic} {message}]";
}

namespace Gymnast.Presentation;

/// <summary>The on-demand resources of the platform store, fetched by tag; this platform has none.</summary>
public static class ResourceODRLocation
{
    public const string VIRTUAL_DIRECTORY = "odr";

    /// <summary>Where a fetched resource of the tag is read from.</summary>
    public static string GetResourcePath(string tag, string resourceName) => "res://" + resourceName;

    /// <summary>Starts fetching the tags.</summary>
    public static ResourceODRRequest PreloadAsync(IReadOnlyList<string> tags) => new(tags, isVirtual: false);
}

namespace Gymnast.Presentation;

/// <summary>The table of location holders; each kind of location gets its own holder, rooted where the paths say at creation.</summary>
public class LocationUnit : LoadHolderUnit<LocationHolder, LocationLoadRequest, LocationData>
{
    protected override LocationHolder? CreateHolder(LocationData data) => data.Location switch
    {
        LocationType.Streaming => new StreamingLocationHolder(ResourceStreamingLocation.RuntimeAssetBundleFullRootPath),
        LocationType.Server => new ServerLocationHolder(ResourceServerLocation.AssetBundleFullRootUri),
        LocationType.ODR => new ODRLocationHolder(data.Id ?? ""),
        _ => null,
    };
}

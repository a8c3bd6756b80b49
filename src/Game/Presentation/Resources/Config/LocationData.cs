namespace Gymnast.Presentation;

/// <summary>A location of the resource configuration and the bundles stored there.</summary>
public class LocationData : HolderData
{
    public LocationType Location;
    public List<AssetBundleData> AssetBundleDatas = new();
}

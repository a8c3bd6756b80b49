namespace Gymnast.Data;

/// <summary>A reference to an asset held in configuration and state records: its id, its kind and its path, address or text.</summary>
public sealed class AssetData
{
#pragma warning disable IDE1006
    public string id = "";
    public AssetType assetType;
    public string value = "";
#pragma warning restore IDE1006

    public AssetData() { }

    public AssetData(string id, AssetType assetType, string value)
    {
        this.id = id;
        this.assetType = assetType;
        this.value = value;
    }

    public AssetData Clone() => new(id, assetType, value);

    public override string ToString() => $"[AssetData: Id={id}, Type={assetType}, Value={value}]";
}

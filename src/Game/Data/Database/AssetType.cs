namespace Gymnast.Data;

/// <summary>What an <see cref="AssetData"/> refers to.</summary>
public enum AssetType
{
    Image = 0,
    Prefab = 1,
    String = 2,
    ServerImage = 3,
}

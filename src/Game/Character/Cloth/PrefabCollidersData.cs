namespace Gymnast.Character;

/// <summary>The capsules of one cloth dress model, by the name of the object that carries its cloth.</summary>
public class PrefabCollidersData
{
#pragma warning disable IDE1006
    public string? modelName;
    public List<ClothColliderData>? colliderDataList;
#pragma warning restore IDE1006
}

using System.Text.Json;
using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>The cloth-collider table, read once from the text asset "collider": capsules per cloth dress model.</summary>
public class GameClothColliderData
{
#pragma warning disable IDE1006
    public string path = "collider";
#pragma warning restore IDE1006

    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public List<PrefabCollidersData> PrefabCollidersDataList { get; } = [];

    /// <summary>Reads the table; a missing asset leaves it empty.</summary>
    public GameClothColliderData()
    {
        if (Resources.Load<TextAsset>(path) is not { } text) return;
        PrefabCollidersDataList.AddRange(JsonSerializer.Deserialize<List<PrefabCollidersData>>(text.Text, options) ?? []);
    }

    /// <summary>A new array of the capsules of the model (exact, case-sensitive name; the last matching entry wins); empty when none.</summary>
    public ClothColliderData[] GetClothColliders(string modelName)
    {
        List<ClothColliderData>? found = null;
        foreach (var entry in PrefabCollidersDataList)
            if (string.Equals(entry.modelName, modelName, StringComparison.Ordinal)) found = entry.colliderDataList;
        return found is null ? [] : [.. found];
    }
}

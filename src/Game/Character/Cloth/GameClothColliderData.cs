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

    /// <summary>
    /// Reads the table; a missing asset leaves it empty, and a table that is not an array, or an entry or capsule
    /// that cannot be read, is logged and skipped, so a damaged table costs only its capsules.
    /// </summary>
    public GameClothColliderData()
    {
        if (Resources.Load<TextAsset>(path) is not { } text) return;
        JsonDocument document;
        try { document = JsonDocument.Parse(text.Text); }
        catch (JsonException e)
        {
            Skipped($"the table \"{path}\" cannot be read ({e.Message})");
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                Skipped($"the table \"{path}\" is not an array");
                return;
            }
            int index = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                if (Read(element, index++) is { } entry) PrefabCollidersDataList.Add(entry);
            }
        }
    }

    private PrefabCollidersData? Read(JsonElement element, int index)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            Skipped($"entry {index} of \"{path}\" is not an object");
            return null;
        }
        PrefabCollidersData? entry;
        try { entry = element.Deserialize<PrefabCollidersData>(options); }
        catch (JsonException e)
        {
            Skipped($"entry {index} of \"{path}\" cannot be read ({e.Message})");
            return null;
        }
        if (entry?.colliderDataList is { } capsules && capsules.RemoveAll(static c => c is null) > 0)
            Skipped($"entry {index} of \"{path}\" lists an empty capsule");
        return entry;
    }

    private static void Skipped(string what) => EngineConsole.Error($"{nameof(GameClothColliderData)}: {what}, skipped");

    /// <summary>A new array of the capsules of the model (exact, case-sensitive name; the last matching entry wins); empty when none.</summary>
    public ClothColliderData[] GetClothColliders(string modelName)
    {
        List<ClothColliderData>? found = null;
        foreach (var entry in PrefabCollidersDataList)
            if (string.Equals(entry.modelName, modelName, StringComparison.Ordinal)) found = entry.colliderDataList;
        return found is null ? [] : [.. found];
    }
}

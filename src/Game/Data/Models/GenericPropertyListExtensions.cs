using System.Globalization;

namespace Gymnast.Data;

/// <summary>
/// Reads and writes a property list by id; the first entry with the id answers, and reading a missing id adds it
/// with a default. Numbers are written and read in the invariant culture ("." as the decimal separator).
/// </summary>
public static class GenericPropertyListExtensions
{
    /// <summary>The position of the first entry with the id, appending (id, type, default) when there is none.</summary>
    public static int GetIndexOrCreate(this List<GenericPropertyData> list, string id, PropertyType type, string? defaultValue)
    {
        int index = list.FindIndex(p => string.Equals(p.id, id, StringComparison.Ordinal));
        if (index >= 0) return index;
        list.Add(new GenericPropertyData(id, type, defaultValue));
        return list.Count - 1;
    }

    /// <summary>True when the value reads "true" in any letter case.</summary>
    public static bool GetBoolProperty(this List<GenericPropertyData> list, string id)
        => string.Equals(list[list.GetIndexOrCreate(id, PropertyType.Bool, "False")].value?.Trim(), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>The value as a number (a float, as stored); a value that does not parse is a format error.</summary>
    public static float GetIntProperty(this List<GenericPropertyData> list, string id) => ParseNumber(list[list.GetIndexOrCreate(id, PropertyType.Int, "0")].value);

    public static float GetFloatProperty(this List<GenericPropertyData> list, string id) => ParseNumber(list[list.GetIndexOrCreate(id, PropertyType.Float, "0")].value);

    public static string? GetStringProperty(this List<GenericPropertyData> list, string id) => list[list.GetIndexOrCreate(id, PropertyType.String, null)].value;

    public static string? GetImageProperty(this List<GenericPropertyData> list, string id) => list.GetStringProperty(id);

    public static void SetProperty(this List<GenericPropertyData> list, string id, bool value)
    {
        string text = value ? "true" : "false";
        list[list.GetIndexOrCreate(id, PropertyType.Bool, text)].value = text;
    }

    /// <summary>Sets the text of the entry with the id; an existing entry keeps its type.</summary>
    public static void SetProperty(this List<GenericPropertyData> list, string id, PropertyType type, string? value)
        => list[list.GetIndexOrCreate(id, type, value)].value = value;

    private static float ParseNumber(string? text) => float.Parse(text ?? "", NumberStyles.Float, CultureInfo.InvariantCulture);
}

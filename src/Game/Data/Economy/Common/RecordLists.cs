namespace Gymnast.Data;

/// <summary>
/// The lists of stored records as the models use them. A row written by the server may give a list as null or hold
/// null entries; a model reads them as an empty list and as entries that are not there.
/// </summary>
public static class RecordLists
{
    /// <summary>The list itself without its null entries, or a new empty list for none.</summary>
    public static List<T> Mended<T>(List<T>? list) where T : class
    {
        if (list is null) return new List<T>();
        list.RemoveAll(static e => e is null);
        return list;
    }

    /// <summary>A new list of copies of the entries that are there; empty for no list.</summary>
    public static List<T> CopyOf<T>(List<T>? list, Func<T, T> copy) where T : class
    {
        var result = new List<T>(list?.Count ?? 0);
        if (list is null) return result;
        foreach (var entry in list)
            if (entry is not null) result.Add(copy(entry));
        return result;
    }
}

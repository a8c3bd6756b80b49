using System.Text;
using System.Text.Json.Serialization;

namespace Gymnast.Character;

/// <summary>
/// A node of the character asset configuration: an id, a display order and the parent it was linked under. Filled
/// from JSON by public field name; the debug print renders the whole tree below it.
/// </summary>
public abstract class ZuvoHolderBase
{
#pragma warning disable IDE1006
    public string id = "";
    public int order = -1;
#pragma warning restore IDE1006

    /// <summary>The holder this one was linked under, or null.</summary>
    [JsonIgnore] public ZuvoHolderBase? ParentHolder { get; private set; }

    /// <summary>Stores the parent; holders with sub-holders link those too.</summary>
    public virtual void LinkParent(ZuvoHolderBase? parentHolder) => ParentHolder = parentHolder;

    /// <summary>Links every sub-holder of a list to this holder, in order.</summary>
    public void LinkSubHolders<T>(IEnumerable<T>? subHolders) where T : ZuvoHolderBase
    {
        if (subHolders is null) return;
        foreach (var holder in subHolders) holder?.LinkParent(this);
    }

    /// <summary>Links every sub-holder of a table to this holder, in the table's order.</summary>
    public void LinkSubHolders<T>(IDictionary<string, T>? subHolders) where T : ZuvoHolderBase => LinkSubHolders(subHolders?.Values);

    /// <summary>A table of holders by id; of a repeated id the first holder is kept.</summary>
    protected static Dictionary<string, T> TableById<T>(IEnumerable<T> holders) where T : ZuvoHolderBase
    {
        var table = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var holder in holders) table.TryAdd(holder.id, holder);
        return table;
    }

    /// <summary>The holder as debug text: its type and its content.</summary>
    public string Print(string indentations) => $"{indentations}[{GetType().Name}: {PrintContent(indentations)}]\n";

    /// <summary>The holder's own fields as debug text.</summary>
    public virtual string PrintContent(string indentations) => $"id={id} order={order} ";

    /// <summary>A section of sub-holders as debug text; empty for none.</summary>
    public static string PrintSubHolders<T>(string name, IEnumerable<T>? subHolders, string indentations) where T : ZuvoHolderBase =>
        ListSection(name, typeof(T).Name, subHolders, indentations, (inner, value) => value.Print(inner));

    /// <summary>A section of a table of sub-holders by id as debug text; empty for none.</summary>
    public static string PrintSubHolders<T>(string name, IDictionary<string, T>? subHolders, string indentations) where T : ZuvoHolderBase =>
        TableSection(name, typeof(T).Name, subHolders, indentations, (inner, key, value) => $"{inner}{key}:\n{value.Print(inner)}\n");

    /// <summary>A section of plain values as debug text; empty for none.</summary>
    public static string PrintSubValues<T>(string name, IEnumerable<T>? values, string indentations) =>
        ListSection(name, typeof(T).Name, values, indentations, (inner, value) => $"{inner}{value}\n");

    /// <summary>A section of a table of plain values as debug text; empty for none.</summary>
    public static string PrintSubValues<T>(string name, IDictionary<string, T>? values, string indentations) =>
        TableSection(name, typeof(T).Name, values, indentations, (inner, key, value) => $"{inner}{key}: {value}\n");

    private static string ListSection<T>(string name, string typeName, IEnumerable<T>? items, string indentations, Func<string, T, string> part)
    {
        var list = items?.ToList();
        if (list is null || list.Count < 1) return "";
        var text = new StringBuilder($"{indentations}[{name}<List({typeName})>], count=[{list.Count}]: {{\n");
        foreach (var item in list) text.Append(part(indentations + "\t", item));
        return text.Append($"{indentations}}}\n").ToString();
    }

    private static string TableSection<T>(string name, string typeName, IDictionary<string, T>? table, string indentations, Func<string, string, T, string> part)
    {
        if (table is null || table.Count < 1) return "";
        var text = new StringBuilder($"{indentations}[{name}<Dictionary(string, {typeName})>], count=[{table.Count}]: {{\n");
        foreach (var (key, value) in table) text.Append(part(indentations + "\t", key, value));
        return text.Append($"{indentations}}}\n").ToString();
    }
}

using Gymnast.Engine;

namespace Gymnast.Data;

/// <summary>The list operations that the economy's models share over their lists of elements.</summary>
public static class GameElementListExtensions
{
    private const string Tag = "<color=yellow>GameElementListExtensions</color> ";
    private const string FirstTag = "<color=yellow>GameElementListExtensions - first</color> ";

    /// <summary>Adds the amount to the element of the same key and type (the sum held within the 32-bit range), or appends the amount itself.</summary>
    public static void Increase(this List<GameElementData> list, GameElementData amount)
    {
        int index = list.FindIndex(e => e == amount);
        if (index >= 0)
        {
            long sum = (long)list[index].value + amount.value;
            if (sum != Amounts.Clamp(sum)) EngineConsole.Warning(Tag + amount + " would pass the limit; held at " + Amounts.Clamp(sum));
            list[index].value = Amounts.Clamp(sum);
            EngineConsole.Log(Tag + amount.value);
        }
        else
        {
            list.Add(amount);
            EngineConsole.Log(FirstTag + amount.value);
        }
    }

    /// <summary>Gives the element of the same key and type the amount's value, or appends the amount itself.</summary>
    public static void Set(this List<GameElementData> list, GameElementData amount)
    {
        int index = list.FindIndex(e => e == amount);
        if (index >= 0) list[index].value = amount.value;
        else list.Add(amount);
    }

    /// <summary>The index of the first element with the element's key, whatever its type; -1 when none.</summary>
    public static int GetIndex(this List<GameElementData> list, GameElementData element) => list.GetIndex(element.key);

    /// <summary>The index of the first element with the key, whatever its type; -1 when none.</summary>
    public static int GetIndex(this List<GameElementData> list, string key) => list.FindIndex(e => e.key == key);

    /// <summary>A new list of copies of the elements; null entries, and a list given as null, give nothing.</summary>
    public static List<GameElementData> CloneAll(this List<GameElementData>? list) => RecordLists.CopyOf(list, static e => e.Clone());
}

using Gymnast.Engine;

namespace Gymnast.Data;

/// <summary>
/// The economy's one record: an amount of a currency, a quantity of an item or the value of a progress counter.
/// Two elements are equal when they name the same thing (type and key); the value is never compared.
/// </summary>
public sealed class GameElementData
{
    public GameElementType type;
    public string key = "";
    public int value;

    public GameElementData() { }

    public GameElementData(GameElementType type, string key, int value)
    {
        this.type = type;
        this.key = key;
        this.value = value;
    }

    public static GameElementData CreateCurrency(CurrenciesType key, int value) => new(GameElementType.Currency, key.ToString(), value);

    public static GameElementData CreateItem(string key, int value) => new(GameElementType.Item, key, value);

    public static GameElementData CreateState(string key, int value) => new(GameElementType.State, key, value);

    public GameElementData Clone() => new(type, key, value);

    public override string ToString() => $"[GameElementData: Type={type}, Key={key}, Value = {value}]";

    /// <summary>Adds b's value to a (held within the 32-bit range) and answers a; elements of another type or a negative value are refused with an error line.</summary>
    public static GameElementData operator +(GameElementData a, GameElementData b)
    {
        if (!CheckOperand(a, b)) return a;
        a.value = Amounts.Add(a.value, b.value);
        return a;
    }

    /// <summary>Takes b's value from a and answers a; refused like addition, and when a holds less than b.</summary>
    public static GameElementData operator -(GameElementData a, GameElementData b)
    {
        if (!CheckOperand(a, b)) return a;
        if (a.value < b.value)
        {
            EngineConsole.Error("Not enough " + a.key + " of type " + a.type);
            return a;
        }
        a.value -= b.value;
        return a;
    }

    private static bool CheckOperand(GameElementData a, GameElementData b)
    {
        if (a.type != b.type)
        {
            EngineConsole.Error("Tried to modify GameElementData of different types.");
            return false;
        }
        if (b.value < 0)
        {
            EngineConsole.Error("Value cannot be negative");
            return false;
        }
        return true;
    }

    public static bool operator ==(GameElementData? a, GameElementData? b)
    {
        if (a is null || b is null) return a is null && b is null;
        return a.type == b.type && a.key == b.key;
    }

    public static bool operator !=(GameElementData? a, GameElementData? b) => !(a == b);

    public override bool Equals(object? obj) => obj is GameElementData other && this == other;

    // Only the identifying fields: the value changes while an element sits in a list.
    public override int GetHashCode() => HashCode.Combine(type, key);
}

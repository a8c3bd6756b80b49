using System.Text.Json.Serialization;

namespace Gymnast.Data;

/// <summary>
/// A bounded counter: a value between a minimum and a maximum, where the largest integer stands for "unlimited".
/// Subclasses hear every change through <see cref="OnIncreased"/> and <see cref="OnDecreased"/>.
/// </summary>
public class ZuvoNumericalData
{
    /// <summary>The value that marks an unlimited counter.</summary>
    public const int Infinity = int.MaxValue;

    public ZuvoNumericalData() { }

    public ZuvoNumericalData(int amount) => Init(amount, 0, Infinity);

    [JsonInclude] public int Value { get; private set; }

    [JsonInclude] public int Min { get; private set; }

    [JsonInclude] public int Max { get; private set; }

    /// <summary>True while the value is the unlimited marker; setting true makes it so, setting false changes nothing.</summary>
    public bool IsInfinity
    {
        get => Value == Infinity;
        set { if (value) Value = Infinity; }
    }

    public virtual void Init(int amount, int minimum, int maximum)
    {
        Value = amount;
        Min = minimum;
        Max = maximum;
    }

    /// <summary>A new, empty counter of the concrete type.</summary>
    protected virtual ZuvoNumericalData Create() => new();

    /// <summary>Copies the source's content into this counter.</summary>
    protected virtual void CloneContent(ZuvoNumericalData source)
    {
        Value = source.Value;
        Min = source.Min;
        Max = source.Max;
    }

    protected virtual void OnIncreased(int amount) { }

    protected virtual void OnDecreased(int amount) { }

    public ZuvoNumericalData Clone()
    {
        var copy = Create();
        copy.CloneContent(this);
        return copy;
    }

    public bool IsSufficient(int amount) => Value >= amount;

    /// <summary>Adds up to the amount, as far as the maximum allows; false when nothing could be added.</summary>
    public bool Increase(int amount) => Change(amount, (long)Max - Value, +1);

    /// <summary>Takes up to the amount, as far as the minimum allows; false when nothing could be taken.</summary>
    public bool Decrease(int amount) => Change(amount, (long)Value - Min, -1);

    private bool Change(int amount, long room, int direction)
    {
        if (amount < 1) return false;
        // An unlimited counter keeps its value but still reports the whole amount.
        if (!IsInfinity)
        {
            if (room < 1) return false;
            amount = (int)Math.Min(amount, room);
            Value += direction * amount;
        }
        if (direction > 0) OnIncreased(amount);
        else OnDecreased(amount);
        return true;
    }
}

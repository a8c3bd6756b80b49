using System.Globalization;
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Util.Maths;

/// <summary>A float interval with a current value held inside it, copied by value.</summary>
/// <remarks>Nothing keeps <see cref="min"/> at or below <see cref="max"/>: only the vector constructor orders the ends.</remarks>
public struct Range
{
    public float min;
    public float max;
    private float _current;

    /// <summary>The interval between the two components, smaller first; current starts at the lower end.</summary>
    public Range(Vector2 ends) : this(MathF.Min(ends.X, ends.Y), MathF.Max(ends.X, ends.Y)) { }

    /// <summary>Stores both ends unchanged; current starts at <paramref name="min"/>, held within the ends.</summary>
    public Range(float min, float max) : this(min, max, min) { }

    /// <summary>Stores both ends unchanged and writes <paramref name="current"/> through <see cref="current"/>.</summary>
    public Range(float min, float max, float current)
    {
        this.min = min;
        this.max = max;
        // The write starts from 0, so a current of 0 is kept as it is even outside the ends.
        _current = 0f;
        this.current = current;
    }

    /// <summary>The current value; a new value is held within the ends.</summary>
    public float current
    {
        readonly get => _current;
        set
        {
            if (value == _current) return;
            _current = Clamp(value);
        }
    }

    /// <summary>The value held within the ends.</summary>
    public readonly float Clamp(float value) => value < min ? min : value > max ? max : value;

    /// <summary>A range with the same ends whose current starts as in the two-end constructor.</summary>
    public readonly Range Clone() => new(min, max);

    public readonly bool IsEmpty => min == 0f && max == 0f;

    public readonly bool IsZeroLength => min == max;

    /// <summary>The middle of the two ends.</summary>
    public readonly float Avarege => (min + max) * 0.5f;

    public readonly float length => max - min;

    public readonly float MinToMaxRatio => min / NonZero(max);

    public readonly float MaxToMinRatio => max / NonZero(min);

    public readonly float CurrentToMaxRatio => _current / NonZero(max);

    public readonly float CurrentOffset => _current - min;

    // A zero divisor is replaced by the smallest positive float, so the ratio overflows to infinity instead of giving NaN.
    private static float NonZero(float v) => v == 0f ? float.Epsilon : v;

    /// <summary>A float drawn from min to max, both included.</summary>
    public readonly float GetRandom() => RandomSource.Range(min, max);

    /// <summary>The same draw as <see cref="GetRandom"/>.</summary>
    public readonly float Random() => GetRandom();

    /// <summary>An integer drawn from min to max with the fractions dropped, the upper end excluded.</summary>
    public readonly int IntRandom() => RandomSource.Range((int)min, (int)max);

    /// <summary>Where the value lies between the ends, held within 0 to 1; 0 for a zero-length range.</summary>
    public readonly float Percentage(float value) => min == max ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);

    /// <summary>Where current lies between the ends, not held within 0 to 1; 0 for a zero-length range.</summary>
    public readonly float CurrentPercentage => min == max ? 0f : (_current - min) / (max - min);

    /// <summary>The point at fraction <paramref name="t"/> from min to max, not held within the ends.</summary>
    public readonly float MappedPoint(float t) => min + (max - min) * t;

    public readonly bool Contains(float point) => min <= point && point <= max;

    /// <summary>Mirrors the range about 0; current unchanged.</summary>
    public void Negate() => (min, max) = (-max, -min);

    /// <summary>Moves both ends; current unchanged.</summary>
    public void Offset(float offset)
    {
        min += offset;
        max += offset;
    }

    /// <summary>Widens the range by half the value on each side; current unchanged.</summary>
    public void Spread(float value)
    {
        min -= value * 0.5f;
        max += value * 0.5f;
    }

    /// <summary>Multiplies both ends; current unchanged.</summary>
    public void Scale(float factor)
    {
        min *= factor;
        max *= factor;
    }

    /// <summary>0 to 1 with current 0.</summary>
    public static Range clamp01 => new(0f, 1f);

    /// <summary>0 to 100 with current 0.</summary>
    public static Range clamp100 => new(0f, 100f);

    /// <summary>0 is min, 1 is max, 2 is current (written as <see cref="current"/> is).</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => min,
            1 => max,
            2 => _current,
            _ => throw new ArgumentOutOfRangeException(nameof(index)),
        };
        set
        {
            switch (index)
            {
                case 0: min = value; break;
                case 1: max = value; break;
                case 2: current = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }

    public override readonly string ToString()
        => string.Format(CultureInfo.CurrentCulture, "[Min - {0:##.###} , Max - {1:##.###}]", min, max);
}

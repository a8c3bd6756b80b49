/*
 * Holds an optional two-component vector; the base's ValueIsEquals settles use on both sides
 * before the comparison here runs.
 */
using System.Numerics;

namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoOptionalVector2Property : ZuvoOptionalProperty<Vector2>
{
    public ZuvoOptionalVector2Property() { }

    public ZuvoOptionalVector2Property(Vector2 value) : base(value) { }

    /// <summary>Exact equality of both components.</summary>
    public override bool ValueNonNullIsEquals(Vector2 other) => Value == other;
}

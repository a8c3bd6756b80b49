/*
 * Holds an optional three-component vector; with no error range, even a tiny difference in one
 * component makes two used values unequal.
 */
using System.Numerics;

namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoOptionalVector3Property : ZuvoOptionalProperty<Vector3>
{
    public ZuvoOptionalVector3Property() { }

    public ZuvoOptionalVector3Property(Vector3 value) : base(value) { }

    /// <summary>Exact equality of all three components.</summary>
    public override bool ValueNonNullIsEquals(Vector3 other) => Value == other;
}

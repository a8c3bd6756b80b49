namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoOptionalFloatProperty : ZuvoOptionalProperty<float>
{
    public ZuvoOptionalFloatProperty() { }

    public ZuvoOptionalFloatProperty(float value) : base(value) { }

    /// <summary>Exact equality, no tolerance (a NaN equals nothing).</summary>
    public override bool ValueNonNullIsEquals(float other) => Value == other;
}

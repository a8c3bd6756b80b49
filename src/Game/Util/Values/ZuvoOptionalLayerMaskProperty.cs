using Gymnast.Engine;

namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoOptionalLayerMaskProperty : ZuvoOptionalProperty<LayerMask>
{
    public ZuvoOptionalLayerMaskProperty() { }

    public ZuvoOptionalLayerMaskProperty(LayerMask mask) : base(mask) { }

    /// <summary>Used, holding the mask of these layer bits.</summary>
    public ZuvoOptionalLayerMaskProperty(int bits) : base(new LayerMask(bits)) { }

    /// <summary>Equal when the mask bits are equal.</summary>
    public override bool ValueNonNullIsEquals(LayerMask other) => Value.Value == other.Value;
}

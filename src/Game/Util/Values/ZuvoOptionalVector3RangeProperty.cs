using System.Numerics;

namespace Gymnast.Util.Values;

/// <summary>An optional range; equality is the identity of the range object.</summary>
[Serializable]
public class ZuvoOptionalVector3RangeProperty : ZuvoOptionalProperty<ZuvoVector3Range?>
{
    public ZuvoOptionalVector3RangeProperty() { }

    public ZuvoOptionalVector3RangeProperty(ZuvoVector3Range range) : base(range) { }

    /// <summary>Used, holding a new range of the two ends.</summary>
    public ZuvoOptionalVector3RangeProperty(Vector3 from, Vector3 to) : base(new ZuvoVector3Range(from, to)) { }
}

using Gymnast.Engine;

namespace Gymnast.Util.Values;

/// <summary>An optional range; equality is the identity of the range object.</summary>
[Serializable]
public class ZuvoOptionalColorRangeProperty : ZuvoOptionalProperty<ZuvoColorRange?>
{
    public ZuvoOptionalColorRangeProperty() { }

    public ZuvoOptionalColorRangeProperty(ZuvoColorRange range) : base(range) { }

    /// <summary>Used, holding a new range of the two ends.</summary>
    public ZuvoOptionalColorRangeProperty(Color from, Color to) : base(new ZuvoColorRange(from, to)) { }
}

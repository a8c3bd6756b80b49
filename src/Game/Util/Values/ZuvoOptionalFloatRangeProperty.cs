namespace Gymnast.Util.Values;

/// <summary>An optional range; equality is the identity of the range object.</summary>
[Serializable]
public class ZuvoOptionalFloatRangeProperty : ZuvoOptionalProperty<ZuvoFloatRange?>
{
    public ZuvoOptionalFloatRangeProperty() { }

    public ZuvoOptionalFloatRangeProperty(ZuvoFloatRange range) : base(range) { }

    /// <summary>Used, holding a new range of the two ends.</summary>
    public ZuvoOptionalFloatRangeProperty(float from, float to) : base(new ZuvoFloatRange(from, to)) { }
}

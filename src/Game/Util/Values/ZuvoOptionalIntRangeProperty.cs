namespace Gymnast.Util.Values;

/// <summary>An optional range; equality is the identity of the range object.</summary>
[Serializable]
public class ZuvoOptionalIntRangeProperty : ZuvoOptionalProperty<ZuvoIntRange?>
{
    public ZuvoOptionalIntRangeProperty() { }

    public ZuvoOptionalIntRangeProperty(ZuvoIntRange range) : base(range) { }

    /// <summary>Used, holding a new range of the two ends.</summary>
    public ZuvoOptionalIntRangeProperty(int from, int to) : base(new ZuvoIntRange(from, to)) { }
}

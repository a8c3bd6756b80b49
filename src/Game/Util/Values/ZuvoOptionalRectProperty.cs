/*
 * Holds an optional rectangle, comparing its four numbers itself instead of through the default
 * comparer.
 */
using Gymnast.Engine;

namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoOptionalRectProperty : ZuvoOptionalProperty<Rect>
{
    public ZuvoOptionalRectProperty() { }

    public ZuvoOptionalRectProperty(Rect value) : base(value) { }

    /// <summary>Exact equality of position and size.</summary>
    public override bool ValueNonNullIsEquals(Rect other)
    {
        // Value gives the default rectangle while unused, but ValueIsEquals gets here only when
        // both sides are used.
        var v = Value;
        return v.X == other.X && v.Y == other.Y && v.Width == other.Width && v.Height == other.Height;
    }
}

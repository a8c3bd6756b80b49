/*
 * Keeps an unset int distinct from a used 0, since ValueIsEquals compares Used first.
 */
namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoOptionalIntProperty : ZuvoOptionalProperty<int>
{
    public ZuvoOptionalIntProperty() { }

    public ZuvoOptionalIntProperty(int value) : base(value) { }
}

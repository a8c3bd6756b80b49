/*
 * Compares exactly through the base, so a difference of one is reported.
 */
namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoDetectableIntValue : ZuvoDetectableValue<int>
{
    public ZuvoDetectableIntValue(int value) : base(value) { }
}

/*
 * Relies on the base's equality check, so only a flipped value is reported.
 */
namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoDetectableBoolValue : ZuvoDetectableValue<bool>
{
    public ZuvoDetectableBoolValue(bool value) : base(value) { }
}

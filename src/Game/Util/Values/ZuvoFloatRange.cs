/*
 * Fixes ZuvoRange to float; the ends are neither ordered nor checked.
 */
namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoFloatRange : ZuvoRange<float>
{
    public ZuvoFloatRange(float from, float to) : base(from, to) { }
}

/*
 * Fixes ZuvoRange to Vector3; the constructor only passes both ends on.
 */
using System.Numerics;

namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoVector3Range : ZuvoRange<Vector3>
{
    public ZuvoVector3Range(Vector3 from, Vector3 to) : base(from, to) { }
}

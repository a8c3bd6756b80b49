/*
 * Names the colour form of ZuvoRange, which stores both ends.
 */
using Gymnast.Engine;

namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoColorRange : ZuvoRange<Color>
{
    public ZuvoColorRange(Color from, Color to) : base(from, to) { }
}

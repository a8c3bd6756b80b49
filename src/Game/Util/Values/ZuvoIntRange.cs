/*
 * Fixes ZuvoRange to int; From may exceed To, as nothing checks it.
 */
namespace Gymnast.Util.Values;

[Serializable]
public class ZuvoIntRange : ZuvoRange<int>
{
    public ZuvoIntRange(int from, int to) : base(from, to) { }
}

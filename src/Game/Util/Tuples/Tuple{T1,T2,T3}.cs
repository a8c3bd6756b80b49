namespace Gymnast.Util.Tuples;

/// <summary>An immutable tuple of three elements with structural equality, order and hash.</summary>
public sealed class Tuple<T1, T2, T3> : TupleBase
{
    public Tuple(T1 item1, T2 item2, T3 item3) : base(item1, item2, item3) { }

    public T1 Item1 => (T1)this[0]!;
    public T2 Item2 => (T2)this[1]!;
    public T3 Item3 => (T3)this[2]!;
}

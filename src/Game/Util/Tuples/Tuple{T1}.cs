namespace Gymnast.Util.Tuples;

/// <summary>An immutable tuple of one element with structural equality, order and hash.</summary>
public sealed class Tuple<T1> : TupleBase
{
    public Tuple(T1 item1) : base(item1) { }

    public T1 Item1 => (T1)this[0]!;
}

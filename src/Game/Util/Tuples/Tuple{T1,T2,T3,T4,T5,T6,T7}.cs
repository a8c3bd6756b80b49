namespace Gymnast.Util.Tuples;

/// <summary>An immutable tuple of seven elements with structural equality, order and hash.</summary>
public sealed class Tuple<T1, T2, T3, T4, T5, T6, T7> : TupleBase
{
    public Tuple(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6, T7 item7) : base(item1, item2, item3, item4, item5, item6, item7) { }

    public T1 Item1 => (T1)this[0]!;
    public T2 Item2 => (T2)this[1]!;
    public T3 Item3 => (T3)this[2]!;
    public T4 Item4 => (T4)this[3]!;
    public T5 Item5 => (T5)this[4]!;
    public T6 Item6 => (T6)this[5]!;
    public T7 Item7 => (T7)this[6]!;
}

/*
 * Builds tuples through overloads picked by the number of arguments, each passing its items
 * straight to the matching constructor. Up to seven items are stored flat; an eighth is wrapped in
 * a one-element tuple, the nested rest that TupleBase handles as the last position.
 */
namespace Gymnast.Util.Tuples;

/// <summary>Makes tuples with the element types inferred.</summary>
public static class Tuple
{
    public static Tuple<T1> Create<T1>(T1 item1) => new(item1);

    /// <summary>
    /// Types come from the arguments at compile time: Create(1, 2L) is a Tuple&lt;int, long&gt;
    /// and, as TupleBase compares exact types first, does not equal Create(1, 2). A bare null needs
    /// a cast.
    /// </summary>
    public static Tuple<T1, T2> Create<T1, T2>(T1 item1, T2 item2) => new(item1, item2);

    public static Tuple<T1, T2, T3> Create<T1, T2, T3>(T1 item1, T2 item2, T3 item3) => new(item1, item2, item3);

    public static Tuple<T1, T2, T3, T4> Create<T1, T2, T3, T4>(T1 item1, T2 item2, T3 item3, T4 item4) => new(item1, item2, item3, item4);

    public static Tuple<T1, T2, T3, T4, T5> Create<T1, T2, T3, T4, T5>(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5)
        => new(item1, item2, item3, item4, item5);

    public static Tuple<T1, T2, T3, T4, T5, T6> Create<T1, T2, T3, T4, T5, T6>(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6)
        => new(item1, item2, item3, item4, item5, item6);

    public static Tuple<T1, T2, T3, T4, T5, T6, T7> Create<T1, T2, T3, T4, T5, T6, T7>(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6, T7 item7)
        => new(item1, item2, item3, item4, item5, item6, item7);

    /// <summary>An eight-element tuple whose rest is the one-element tuple of <paramref name="item8"/>.</summary>
    public static Tuple<T1, T2, T3, T4, T5, T6, T7, Tuple<T8>> Create<T1, T2, T3, T4, T5, T6, T7, T8>(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6, T7 item7, T8 item8)
        => new(item1, item2, item3, item4, item5, item6, item7, new Tuple<T8>(item8));
}

namespace Gymnast.Util.Tuples;

/// <summary>A plain mutable pair; equality is identity.</summary>
public class Pair<TFirst, TSecond>
{
    public TFirst First = default!;
    public TSecond Second = default!;

    public Pair() { }

    public Pair(TFirst first, TSecond second)
    {
        First = first;
        Second = second;
    }
}

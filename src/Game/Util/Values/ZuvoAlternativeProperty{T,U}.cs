namespace Gymnast.Util.Values;

/// <summary>A setting given as one of two alternatives, selected by <see cref="FirstUsed"/>; only the selected side reads and writes.</summary>
/// <remarks>To switch sides, set <see cref="FirstUsed"/> first and then write the new side's value.</remarks>
public class ZuvoAlternativeProperty<T, U> where U : class
{
    private bool m_FirstUsed;
    private T m_First;
    private U? m_Second;

    /// <summary>First selected, holding T's default.</summary>
    public ZuvoAlternativeProperty()
    {
        m_FirstUsed = true;
        m_First = default!;
    }

    public ZuvoAlternativeProperty(T first)
    {
        m_FirstUsed = true;
        m_First = first;
    }

    public ZuvoAlternativeProperty(U second)
    {
        m_First = default!;
        m_Second = second;
    }

    /// <summary>True selects First; writing it never touches the stored values.</summary>
    public bool FirstUsed { get => m_FirstUsed; set => m_FirstUsed = value; }

    /// <summary>The stored First while selected, else T's default; writes while not selected are lost.</summary>
    public T First
    {
        get => m_FirstUsed ? m_First : default!;
        set
        {
            if (m_FirstUsed) m_First = value;
        }
    }

    /// <summary>The stored Second while selected, else null; writes while not selected are lost.</summary>
    public U? Second
    {
        get => m_FirstUsed ? null : m_Second;
        set
        {
            if (!m_FirstUsed) m_Second = value;
        }
    }

    /// <summary>Equal when the same side is selected with equal values; the other side takes no part.</summary>
    public bool ValueIsEquals(ZuvoAlternativeProperty<T, U>? other)
    {
        if (other is null || m_FirstUsed != other.m_FirstUsed) return false;
        if (m_FirstUsed)
        {
            T mine = First, theirs = other.First;
            if (mine is null || theirs is null) return mine is null && theirs is null;
            return FirstNonNullIsEquals(theirs);
        }
        U? a = Second, b = other.Second;
        if (a is null || b is null) return a is null && b is null;
        return SecondNonNullIsEquals(b);
    }

    /// <summary>Two absent properties are equal; an absent first one equals nothing else.</summary>
    public static bool ValueIsEquals(ZuvoAlternativeProperty<T, U>? a, ZuvoAlternativeProperty<T, U>? b)
        => a is null ? b is null : a.ValueIsEquals(b);

    public virtual bool FirstNonNullIsEquals(T other) => EqualityComparer<T>.Default.Equals(m_First, other);

    public virtual bool SecondNonNullIsEquals(U other) => EqualityComparer<U>.Default.Equals(m_Second, other);

    public override string ToString()
        => $"[ZuvoAlternativeProperty: FirstUsed={m_FirstUsed}, {(m_FirstUsed ? $"First={First}" : $"Second={Second}")}]";
}

namespace Gymnast.Util.Values;

/// <summary>A setting that may be left unset: while <see cref="Used"/> is off, reads give T's default and writes are dropped, but the stored value is kept for when it is switched on again.</summary>
public class ZuvoOptionalProperty<T>
{
    private bool m_Used;
    private T m_Value;

    /// <summary>Not used; the stored value is T's default.</summary>
    public ZuvoOptionalProperty() => m_Value = default!;

    /// <summary>Used, holding <paramref name="value"/>.</summary>
    public ZuvoOptionalProperty(T value)
    {
        m_Used = true;
        m_Value = value;
    }

    /// <summary>Whether the value is in force; writing it never touches the stored value.</summary>
    public bool Used { get => m_Used; set => m_Used = value; }

    /// <summary>The stored value while used, else T's default; writes while not used are dropped.</summary>
    public T Value
    {
        get => m_Used ? m_Value : default!;
        set
        {
            if (m_Used) m_Value = value;
        }
    }

    /// <summary>Equal when both are unused, or both used with equal values.</summary>
    public bool ValueIsEquals(ZuvoOptionalProperty<T>? other)
    {
        if (other is null || m_Used != other.m_Used) return false;
        if (!m_Used) return true;
        var mine = Value;
        var theirs = other.Value;
        if (mine is null || theirs is null) return mine is null && theirs is null;
        return ValueNonNullIsEquals(theirs);
    }

    /// <summary>Two absent properties are equal; an absent first one equals nothing else.</summary>
    public static bool ValueIsEquals(ZuvoOptionalProperty<T>? a, ZuvoOptionalProperty<T>? b)
        => a is null ? b is null : a.ValueIsEquals(b);

    /// <summary>Whether the stored value equals <paramref name="other"/> by T's own equality.</summary>
    public virtual bool ValueNonNullIsEquals(T other) => EqualityComparer<T>.Default.Equals(m_Value, other);

    public override string ToString() => $"[ZuvoOptionalProperty: Used={m_Used}, Value={Value}]";
}

namespace Gymnast.Util.Values;

/// <summary>Two ends held as a setting; what they mean (tween ends, clamp bounds) is up to the holder.</summary>
/// <remarks>Ranges are shared by reference and have no value equality: two ranges are the same only when they are the same object.</remarks>
public class ZuvoRange<T>
{
    private T m_From;
    private T m_To;

    /// <summary>Stores both ends as given; <paramref name="from"/> may be the greater.</summary>
    public ZuvoRange(T from, T to)
    {
        m_From = from;
        m_To = to;
    }

    public T From { get => m_From; set => m_From = value; }

    public T To { get => m_To; set => m_To = value; }

    public override string ToString() => $"[ZuvoRange: From={m_From}, To={m_To}]";
}

namespace Gymnast.Util.Values;

/// <summary>A value that reports its own changes: each write is compared with the value at the last reported change, and a real change calls <see cref="onValueChanged"/>.</summary>
/// <remarks>The handler is not called for the initial value; holders apply it themselves when they assign the handler.</remarks>
public class ZuvoDetectableValue<T>
{
    /// <summary>Called with the new value after a change; one handler, replaced by each assignment.</summary>
    public Action<T>? onValueChanged;

    private T m_Value;
    private T m_RecordedValue;

    public ZuvoDetectableValue(T value)
    {
        m_Value = value;
        m_RecordedValue = ValueRecord;
    }

    /// <summary>The current value; writing it runs the change detection.</summary>
    public T Value
    {
        get => m_Value;
        set
        {
            m_Value = value;
            DetectChange();
        }
    }

    /// <summary>The copy recorded at a change: the current value itself.</summary>
    public virtual T ValueRecord => m_Value;

    /// <summary>Whether two present values differ; by default when they are not equal.</summary>
    public virtual bool IsNonNullDifferent(T current, T recorded) => !EqualityComparer<T>.Default.Equals(current, recorded);

    private void DetectChange()
    {
        bool different = m_Value is null || m_RecordedValue is null
            ? (m_Value is null) != (m_RecordedValue is null)
            : IsNonNullDifferent(m_Value, m_RecordedValue);
        if (!different) return;
        m_RecordedValue = ValueRecord;
        onValueChanged?.Invoke(m_Value);
    }
}

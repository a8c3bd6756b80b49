namespace Gymnast.Engine.UI;

/// <summary>An event with one argument that UI controls raise (a toggle's new value, a scroll view's position).</summary>
public sealed class UiEvent<T> : ListenerList<Action<T>>
{
    /// <summary>Calls every listener in order with the value.</summary>
    public void Invoke(T value)
    {
        foreach (var l in Snapshot()) l(value);
    }
}

namespace Gymnast.Engine.UI;

/// <summary>An event without arguments that UI controls raise (a button's click).</summary>
public sealed class UiEvent : ListenerList<Action>
{
    /// <summary>Calls every listener in order.</summary>
    public void Invoke()
    {
        foreach (var l in Snapshot()) l();
    }
}

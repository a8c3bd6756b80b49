using System.Collections;

namespace Gymnast.Shell;

/// <summary>
/// One action of a tutorial step. The step starts <see cref="DoEvent"/> on its host together with the other events
/// of the group and counts the event as done when it calls <see cref="DoEndAction"/>.
/// </summary>
public abstract class FTUEEvent
{
#pragma warning disable IDE1006
    public EFTUEEventType m_eventType;
#pragma warning restore IDE1006

    /// <summary>Set by the step just before the event starts.</summary>
    public Action? EventEndAction { get; set; }

    /// <summary>Takes the event's parameters; each kind reads its own indices.</summary>
    public virtual void InitEvent(object?[]? args) { }

    /// <summary>The event's routine.</summary>
    public abstract IEnumerator DoEvent();

    public virtual bool IsRunning() => false;

    /// <summary>Reports the end of the event to its step.</summary>
    public void DoEndAction() => EventEndAction?.Invoke();

    /// <summary>The argument at the index, or the default when it is missing or of another type.</summary>
    protected static T Arg<T>(object?[] args, int index, T fallback)
        => index < args.Length && args[index] is T value ? value : fallback;

    /// <summary>The argument's text form, or the default when it is missing.</summary>
    protected static string Text(object?[] args, int index, string fallback = "")
        => index < args.Length && args[index] is { } value ? value.ToString() ?? fallback : fallback;

    /// <summary>A number argument of any numeric type, as a float.</summary>
    protected static float Number(object?[] args, int index, float fallback)
        => index < args.Length && args[index] is IConvertible c ? Convert.ToSingle(c, System.Globalization.CultureInfo.InvariantCulture) : fallback;
}

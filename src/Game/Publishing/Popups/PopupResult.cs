namespace Gymnast.Publishing;

/// <summary>How a publishing popup ended: its end result and a payload.</summary>
public readonly record struct PopupResult(PopupEndResult Result, object? Payload)
{
    public static explicit operator PopupResult(PopupEndResult result) => new(result, null);
}

namespace Gymnast.Publishing;

/// <summary>How a popup provider's content ended.</summary>
public enum PopupEndResult
{
    Unknown = 0,
    Fail = 1,
    ContentConsumed = 2,
    Close = 3,
    NoContent = 4,
}

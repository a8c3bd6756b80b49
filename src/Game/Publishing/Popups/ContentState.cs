namespace Gymnast.Publishing;

/// <summary>The state of a popup provider's content.</summary>
public enum ContentState
{
    Ready = 0,
    NotReady = 1,
    Showing = 2,
    Closed = 3,
    Unknown = 4,
}

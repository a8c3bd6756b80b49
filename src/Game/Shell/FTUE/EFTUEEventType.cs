namespace Gymnast.Shell;

/// <summary>The kind tag of a tutorial event; informative only, nothing branches on it.</summary>
public enum EFTUEEventType
{
    DoDialog = 0,
    ShowPopup = 1,
    ResLoadPopup = 2,
    HandCircleEvent = 3,
    HandRectEvent = 4,
    EnterScene = 5,
    Notification = 6,
    AudioEvent = 7,
    MaxStarEvent = 8,
    CurStarEvent = 9,
    AutoEnterScene = 10,
    EmptyEvent = 11,
}

namespace Gymnast.Publishing;

/// <summary>A lockable item as the ads policy sees it: its key, and its temporary release after a watched video.</summary>
public interface IZuvoLockableStateControl
{
    /// <summary>The item's key (its item id).</summary>
    string GetRVKey();

    /// <summary>Unlocks the item until the rewarded-video releases are cleared, and refreshes it.</summary>
    void OnRvReleased();
}

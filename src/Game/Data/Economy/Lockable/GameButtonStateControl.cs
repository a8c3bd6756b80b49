namespace Gymnast.Data;

/// <summary>The game's lockable control on item and category buttons.</summary>
public class GameButtonStateControl : ZuvoLockableStateControl
{
    public LabelState CurLabelState => m_LabelState;

    /// <summary>Run after a rewarded video released the item; a button sets it to its own click.</summary>
    public Action? OnReleased;

    public override void OnRvReleased()
    {
        base.OnRvReleased();
        if (IsPurchased) OnReleased?.Invoke();
    }

    /// <summary>The click of a button whose item is not usable. Only a locked button acts; a priced item is not locked, so its click does nothing here.</summary>
    public void Work()
    {
        if (!IsLocked) return;
        logger.Log(Tag, "Work - locked item " + FlurryKey);
        // A free-by-video item asks for its video; a tap while one is pending (or its result lands this frame) is ignored.
        if (m_LabelState == LabelState.GetFree && GameFramework.ZuvoMainController.AdsControl is { IsRVRequesting: false } ads) ads.RequesetRV(this);
    }
}

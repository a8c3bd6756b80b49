using Gymnast.Core;
using Gymnast.Debugging;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Data;

/// <summary>The game's lockable control on item and category buttons.</summary>
public class GameButtonStateControl : ZuvoLockableStateControl
{
    private GameDebugSkipRVPopup? _skipPopup;

    public LabelState CurLabelState => m_LabelState;

    /// <summary>
    /// A video-locked item (lock type RV) stays locked until its state model has it unlocked, for good or for the
    /// visit: free by video while the ads control has a video ready, plainly locked otherwise. Every other item follows the price rule.
    /// </summary>
    public override LabelState GetLabelState()
    {
        if (Usable) return LabelState.None;
        if (m_StateData is not { lockType: ZuvoLockType.RV } data || m_StateModel is null) return base.GetLabelState();
        if (m_StateModel.IsItemPurchased(data.itemId) || m_StateModel.IsTempUnlocked(data.itemId)) return LabelState.None;
        return ZuvoMainController.AdsControl is { RVReady: true } ? LabelState.GetFree : LabelState.Lock;
    }

    /// <summary>
    /// Set for scenes whose items are all free to use (the nail salon's): the control still carries the item's lock
    /// description but reports it usable and shows no label, so a click goes straight to the button's own action.
    /// </summary>
    public bool Usable { get; set; }

    /// <summary>The sparkle template shown on a button its video has just freed.</summary>
    public const string GetFreeParticle = "particle_getfree";

    /// <summary>The styling and salon scenes, where a visit's second video also frees the rest of its list.</summary>
    private static readonly ZuvoSceneID[] SecondVideoScenes = [ZuvoSceneID.Dressup, ZuvoSceneID.Makeup, ZuvoSceneID.HairSalon, ZuvoSceneID.NailSalon];

    /// <summary>
    /// The watched video's unlock, with its chime, counted for the visit; the item's own action (a tab opens)
    /// follows. In the styling and salon scenes the visit's second video also unlocks, for the visit, every other
    /// video-locked item of the same list.
    /// </summary>
    public override void OnRvReleased()
    {
        if (m_StateModel is null || m_StateData is null) return;
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_07, false);
        bool second = false;
        if (ZuvoRoot.TryGetInstance<ZuvoGlobalData>() is Shell.GameGlobalData global)
            second = ++global.WatchedRVCounts == 2 && SecondVideoScenes.Contains(global.CurSceneID);
        base.OnRvReleased();
        ShowGetFree();
        if (second) ReleaseRestOfList();
    }

    private void ShowGetFree()
    {
        if (!Engine.Resources.Exists(GetFreeParticle) || ZuvoLoad.Instantiate(GetFreeParticle, Transform.Parent ?? Transform, ZuvoLoad.TransStayOption.Non) is not { } sparkle) return;
        sparkle.GetComponent<RankFireworks>()?.Play();
        Destroy(sparkle, 2f);
    }

    private void ReleaseRestOfList()
    {
        if (GetComponentInParent<ZuvoScrollControl>() is not { } list) return;
        foreach (var other in list.SceneObject.GetComponentsInChildren<GameButtonStateControl>(includeInactive: true))
        {
            if (ReferenceEquals(other, this) || other.m_StateModel is null || other.m_StateData is not { lockType: ZuvoLockType.RV } data) continue;
            other.m_StateModel.TempUnlockItem(data.itemId);
            other.UpdateState();
        }
    }

    /// <summary>Opens the debug skip-video popup as a non-masked modal and hands back its view; null when it cannot open.</summary>
    public Func<GameDebugSkipRVPopup?> OpenSkipVideoPopup { get; set; } = static () =>
        GameApplication.Registered?.ModalityManager?.Add(new AppModalHandle(GameDebugSkipRVPopup.TemplatePath, IModalMaskType.NonMasked), true, false)
            is AppModalHandle { AppModalView: { } view } ? view.GetComponent<GameDebugSkipRVPopup>() : null;

    /// <summary>
    /// The click of a button whose item is not usable. Only a locked button acts; a priced item is not locked, so its
    /// click does nothing here, nor a click while the skip popup below is open. In debug builds with the skip switch on, a free-by-video item first asks whether to
    /// skip the video.
    /// </summary>
    public void Work()
    {
        if (!IsLocked || _skipPopup is not null) return;
        logger.Log(Tag, "Work - locked item " + FlurryKey);
        if (m_LabelState == LabelState.GetFree && m_GetFreeLabel is not { ActiveSelf: false }
            && ZuvoDebugSettingsData.Instance.IsSkipRVPopupEnabled && OpenSkipVideoPopup() is { } popup)
        {
            _skipPopup = popup;
            popup.onButtonClicked += OnSkipVideoChoice;
            return;
        }
        RequestVideo();
    }

    private void OnSkipVideoChoice(bool skip)
    {
        if (_skipPopup is { } popup) popup.onButtonClicked -= OnSkipVideoChoice;
        _skipPopup = null;
        if (skip) OnRvReleased();
        else RequestVideo();
    }

    // A free-by-video item asks for its video; a tap while one is pending (or its result lands this frame) is ignored.
    protected virtual void RequestVideo()
    {
        if (m_LabelState != LabelState.GetFree || ZuvoMainController.AdsControl is not { IsRVRequesting: false } ads) return;
        ZuvoFlurry.LogEvent("Video_Available_Clicked", "Clicks", FlurryKey);
        ads.RequesetRV(this);
    }

    /// <summary>
    /// Sets up the lock control among a category button's children: with the lock wanted it reports the category
    /// (<paramref name="itemId"/>, a rewarded video) over the model and runs <paramref name="onReleased"/> once the
    /// video is watched, and is answered; without, its object is hidden and null is answered.
    /// </summary>
    public static GameButtonStateControl? InitCategoryLock(Engine.Component button, bool needLock, string itemId, IZuvoLockStateModel? model, Action onReleased, bool usable = false)
    {
        var control = button.GetComponentInChildren<GameButtonStateControl>(includeInactive: true);
        if (control is null) return null;
        if (!needLock)
        {
            control.SceneObject.SetActive(false);
            return null;
        }
        control.Usable = usable;
        control.InitState(new ZuvoLockableItemData { itemId = itemId, price = 0, lockType = ZuvoLockType.RV }, model);
        control.OnReleased = onReleased;
        return control;
    }
}


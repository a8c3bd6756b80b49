/*
 * Lets the player pick the best of three cover photos. Start lifts the pictures to their starting
 * height, links each to OnPhotoClick, gives it the sprite held by the scene manager and begins the
 * entrance; from then on Choose keeps m_SelectedItem as the one candidate. Button names drive the
 * rest: confirming plays showSelectEffect, which brings up the save and next buttons, while
 * retrying plays HidePanel before the scene is signalled. The timed routines switch the main
 * controller's touch off while things move and on again at their end.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Styling;

/// <summary>
/// The best photo: the three pictures drop in, a tap makes one the candidate (the third by default); confirmed, it
/// moves to the middle and the fans' stars fall; then it may go to the photo album before the map.
/// </summary>
public class CoverShootResultPopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "cover_result";

#pragma warning disable IDE1006
    public SaveImageSignal? m_SavePhotoSingal { get; set; }
    public CSRetrySingal? csRetrySingal { get; set; }
    public CSCreateStarSignal? crateStarSignal { get; set; }
    public CSShootBackgroundApearSignal? canShootSignal { get; set; }
    public Dictionary<CoverPhotoID, CSResultItem> m_PhotoViewDict = [];
    /// <summary>
    /// Null until Choose runs. Without a third picture it stays null until a tap, and confirming or
    /// saving then does nothing.
    /// </summary>
    public CSResultItem? m_SelectedItem;
    public SceneObject? m_Character;
    public SceneObject? mPeopleTalk;
    public SceneObject? mBtnSave;
    public SceneObject? m_BtnClose;
    public SceneObject? mBtnOk;
    public SceneObject? mNextButton;
    /// <summary>
    /// Used by the next button and by the save callback; the hardware-style back press below goes
    /// to Map whatever this holds.
    /// </summary>
    public ZuvoSceneID nextSceneID = ZuvoSceneID.Map;
    public Transform? m_Root_Low;
    public Transform? m_Root_High;
    public bool issaveImage;
    public CoverShootSceneManager? covershootSceneManager;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        m_SavePhotoSingal ??= ZuvoRoot.TryGetInstance<SaveImageSignal>();
        csRetrySingal ??= ZuvoRoot.TryGetInstance<CSRetrySingal>();
        crateStarSignal ??= ZuvoRoot.TryGetInstance<CSCreateStarSignal>();
        canShootSignal ??= ZuvoRoot.TryGetInstance<CSShootBackgroundApearSignal>();
        base.OnRegister();
    }

    protected override void Start()
    {
        if (m_Character is not null)
        {
            m_Character.Transform.LocalPosition = m_Character.Transform.LocalPosition with { X = -100 };
            m_Character.SetActive(false);
        }
        if (mPeopleTalk is not null) mPeopleTalk.Transform.LocalScale = Vector3.Zero;
        // The cast gives null when the running scene is not a cover shoot; the pictures then get
        // no sprite and a save sends an empty path.
        covershootSceneManager ??= ZuvoMainController.Instance?.StartModule?.CurrSceneModule?.SceneManager as CoverShootSceneManager;
        foreach (var item in SceneObject.GetComponentsInChildren<CSResultItem>(includeInactive: true))
        {
            item.onPhotoClick = OnPhotoClick;
            m_PhotoViewDict[item.PhotoID] = item;
            // The same 768 is the height the pictures leave to in showSelectEffect and HidePanel,
            // so change them together.
            item.Transform.LocalPosition = item.Transform.LocalPosition with { Y = 768 };
            item.SetSprite(covershootSceneManager?.GetPhotoSprite(item.PhotoID));
        }
        // Must follow the loop that fills the dictionary. Zero seconds sets the larger scale at
        // once, so the third picture already drops in enlarged.
        if (m_PhotoViewDict.TryGetValue(CoverPhotoID.CS_Cover_03, out var third)) Choose(third, 0f);
        mBtnSave?.SetActive(false);
        m_BtnClose?.SetActive(false);
        mNextButton?.SetActive(false);
        base.Start();
        StartRoutine(showAppear());
    }

    /// <summary>
    /// Only activates the object; the entrance is started by Start, not from here.
    /// </summary>
    public override void ShowPopup() => SceneObject.SetActive(true);

    /// <summary>
    /// Array order is the drop order, and each Y is a resting height: the middle picture ends 50
    /// above its neighbours.
    /// </summary>
    private static readonly (CoverPhotoID Id, float Y)[] RestHeights = [(CoverPhotoID.CS_Cover_01, 50), (CoverPhotoID.CS_Cover_02, 100), (CoverPhotoID.CS_Cover_03, 50)];

    /// <summary>
    /// Drops start at 0, 0.2 and 0.4 s and last 0.8 s, so the last lands at 1.2 s. The character
    /// enters at 1.4 s, her speech at 2.2 s, and touch returns at about 2.6 s.
    /// </summary>
    private IEnumerator showAppear()
    {
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        foreach (var (id, y) in RestHeights)
        {
            if (m_PhotoViewDict.TryGetValue(id, out var item))
            {
                Tween.MoveLocalY(item.SceneObject, y, 0.8f).SetEase(EaseType.easeOutBack);
                ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_06, false);
            }
            yield return new WaitForSeconds(0.2f);
        }
        yield return new WaitForSeconds(0.8f);
        if (m_Character is not null)
        {
            m_Character.SetActive(true);
            Tween.MoveLocalX(m_Character, 330, 0.5f).SetEase(EaseType.easeOutBack);
        }
        yield return new WaitForSeconds(0.8f);
        if (mPeopleTalk is not null) Tween.Scale(mPeopleTalk, Vector3.One, 0.4f).SetEase(EaseType.easeOutBack);
        yield return new WaitForSeconds(0.4f);
        if (ZuvoMainController.Instance is { } again) again.TouchEnable = true;
    }

    /// <summary>
    /// Swaps the candidate: the old one shrinks to normal size and returns to the low root before
    /// Choose raises the new one. Tapping the current candidate changes nothing.
    /// </summary>
    public void OnPhotoClick(CSResultItem item)
    {
        if (item == m_SelectedItem) return;
        if (m_SelectedItem is { } previous)
        {
            Tween.Scale(previous.SceneObject, Vector3.One, 0.25f);
            previous.SetSelected(false);
            if (m_Root_Low is not null) previous.Transform.SetParent(m_Root_Low, worldPositionStays: true);
        }
        Choose(item, 0.3f);
    }

    /// <summary>
    /// Makes the item the candidate and moves it under the high root, keeping its world position so
    /// it does not jump. It does not release the previous candidate; OnPhotoClick does that first.
    /// </summary>
    private void Choose(CSResultItem item, float seconds)
    {
        m_SelectedItem = item;
        item.SetSelected(true);
        if (m_Root_High is not null) item.Transform.SetParent(m_Root_High, worldPositionStays: true);
        if (seconds > 0) Tween.Scale(item.SceneObject, new Vector3(1.2f), seconds);
        else item.Transform.LocalScale = new Vector3(1.2f);
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        switch (buttonName)
        {
            case "SureSelect":
                StartRoutine(showSelectEffect());
                break;
            case "nextScene":
                ZuvoMainController.EnterScene(nextSceneID);
                ClosePopup();
                break;
            case "SaveImage":
                // The flag is raised before the dispatch and not lowered in this class, so a
                // second tap while the save is running is ignored.
                if (issaveImage || m_SelectedItem is null) return;
                issaveImage = true;
                // Asks for the path through the call that waits for the picture's file; an empty
                // string means there is no file to offer.
                string path = covershootSceneManager?.GetWrittenPhotoPath(m_SelectedItem.PhotoID) ?? "";
                CoreLogger.LogNotice(nameof(CoverShootResultPopup), $"cover {m_SelectedItem.PhotoID} goes to the album");
                // The callback's argument is ignored: the popup moves on to the next scene
                // whatever result is reported.
                m_SavePhotoSingal?.Dispatch(path, _ =>
                {
                    ZuvoMainController.EnterScene(nextSceneID);
                    ClosePopup();
                });
                break;
            case "covershootRetry":
                StartRoutine(HidePanel(() => csRetrySingal?.Dispatch()));
                break;
            case "CloseSelectPag":
                ClosePopup();
                // The scene manager answers true by showing its shutter and frames again and
                // hiding the pictures in its slots.
                canShootSignal?.Dispatch(true);
                break;
            default:
                base.OnButtonClickWithButtonName(buttonName);
                break;
        }
    }

    /// <summary>
    /// Works on the candidate held in a local, so the same picture is used across all the waits.
    /// With three pictures the other two leave at 0 and 0.2 s, the chosen one starts for the middle
    /// at 0.8 s and arrives at 1.3 s, and the save and next buttons follow at about 1.8 s.
    /// </summary>
    private IEnumerator showSelectEffect()
    {
        if (m_SelectedItem is not { } chosen) yield break;
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        if (mPeopleTalk is not null) Tween.Scale(mPeopleTalk, Vector3.Zero, 0.2f).SetEase(EaseType.easeInBack);
        mBtnOk?.SetActive(false);
        chosen.SetAbleClick(false);
        // Sorted by id because a dictionary promises no order; the pictures leave first to last.
        foreach (var item in m_PhotoViewDict.OrderBy(p => p.Key).Select(p => p.Value).Where(i => i != chosen))
        {
            Tween.MoveLocalY(item.SceneObject, 768, 0.5f);
            yield return new WaitForSeconds(0.2f);
        }
        yield return new WaitForSeconds(0.4f);
        if (m_Character is not null) Tween.MoveLocalX(m_Character, -100, 0.4f);
        Tween.MoveLocal(chosen.SceneObject, new Vector3(0, -3, 0), 0.5f);
        Tween.Scale(chosen.SceneObject, new Vector3(1.5f), 0.5f);
        Tween.RotateLocal(chosen.SceneObject, Vector3.Zero, 0.5f);
        yield return new WaitForSeconds(0.5f);
        m_BtnClose?.SetActive(true);
        chosen.SceneObject.GetComponentInChildren<ParticleSystem>(includeInactive: true)?.Play();
        yield return new WaitForSeconds(0.5f);
        if (mBtnSave is not null)
        {
            mBtnSave.SetActive(true);
            mBtnSave.Transform.LocalScale = Vector3.Zero;
            Tween.Scale(mBtnSave, Vector3.One, 0.2f);
        }
        yield return new WaitForEndOfFrame();
        mNextButton?.SetActive(true);
        crateStarSignal?.Dispatch(5, RandomSource.Range(20, 51), AddScore);
        if (ZuvoMainController.Instance is { } again) again.TouchEnable = true;
    }

    /// <summary>
    /// Sends the pictures up, then runs done and closes. The waits add up to 1.2 s, just when the
    /// third move, begun at 0.4 s and lasting 0.8 s, ends.
    /// </summary>
    private IEnumerator HidePanel(Action done)
    {
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        mBtnOk?.SetActive(false);
        if (mPeopleTalk is not null) Tween.Scale(mPeopleTalk, Vector3.Zero, 0.4f).SetEase(EaseType.easeInBack);
        float[] waits = [0.2f, 0.2f, 0.8f];
        for (int i = 0; i < 3; i++)
        {
            // The casts need the three photo ids to have the values 0, 1 and 2; an id without an
            // item is skipped, but its wait still passes.
            if (m_PhotoViewDict.TryGetValue((CoverPhotoID)i, out var item)) Tween.MoveLocalY(item.SceneObject, 768, 0.8f).SetEase(EaseType.easeOutBack);
            yield return new WaitForSeconds(waits[i]);
        }
        m_Character?.SetActive(true);
        // There is no yield after this, so the callback, the close and the return of touch happen
        // in one step.
        done();
        ClosePopup();
        if (ZuvoMainController.Instance is { } again) again.TouchEnable = true;
    }

    public override void OnButtonClickWithButtonId(ZuvoUIButtonID id)
    {
        if (id == ZuvoUIButtonID.Common_Back) ClosePopup();
        else base.OnButtonClickWithButtonId(id);
    }

    public override void CloseBtnClick() => ClosePopup();

    public override bool OnBackButtonPress()
    {
        ClosePopup();
        ZuvoMainController.EnterScene(ZuvoSceneID.Map);
        return true;
    }

    /// <summary>
    /// Handed to the star signal as its callback; the score it receives is dropped.
    /// </summary>
    public void AddScore(int score) { }
}

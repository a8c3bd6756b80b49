/*
 * Runs the cover shoot as a loop of choice, three shots and result. OnLoadingFinished opens the
 * cover choice, whose signal reaches ShootBackGround and reveals the shutter; each press runs
 * PhotoShot, which fills the next slot and moves the camera on, and the third shot opens the
 * result popup. From there a signal may restart the loop through RetryGame or hand a photo to the
 * album through SetSavePath. m_CurShootView remembers the last slot shot, and chosen tells a
 * finished cover choice from an abandoned one.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>
/// The cover shoot: a cover is chosen, three photos are taken of her posing as the camera closes in, then the best
/// one becomes the cover and may go to the photo album.
/// </summary>
public class CoverShootSceneManager : GameGenericSceneBase
{
#pragma warning disable IDE1006
    public SaveImageSignal? m_SavePhotoSingal { get; set; }
    public CSRetrySingal? csRetrySingal { get; set; }
    public CSShootBackgroundApearSignal? csShootBachgroundSignal { get; set; }
    public ZuvoPopupClosedSignal? popupClosedSignal { get; set; }
    public string Popup_Start = CoverShootStartPopup.TemplatePath;
    public string Popup_Result = CoverShootResultPopup.TemplatePath;
    public bool isFirstPopOpen;
    public Image? m_Camera_White_Image;
    public string m_SavePath = "";
    public Dictionary<CoverPhotoID, CoverShootPhotoView> m_ShotViewDict = [];
    /// <summary>
    /// The slot last photographed, null before the first shot. A retry leaves it on the third slot,
    /// from which GetNextShootView wraps to the first.
    /// </summary>
    public CoverShootPhotoView? m_CurShootView;
    public CoverShootCameraControl? m_CameraControl;
    public SceneObject? m_CameraEffect;
    public SceneObject? m_ShotButton;
    public SceneObject? m_MaskIn;
    public SceneObject? m_CameraFocusImg;
    public SceneObject? m_FramePhotoes;
#pragma warning restore IDE1006

    /// <summary>
    /// Cleared whenever the cover choice opens and set by ShootBackGround(true). That must happen
    /// before the choice is reported closed, or OnPopupClosed leaves the scene.
    /// </summary>
    private bool chosen;

    public override void OnRegister()
    {
        m_SavePhotoSingal ??= ZuvoRoot.TryGetInstance<SaveImageSignal>();
        csRetrySingal ??= ZuvoRoot.TryGetInstance<CSRetrySingal>();
        csShootBachgroundSignal ??= ZuvoRoot.TryGetInstance<CSShootBackgroundApearSignal>();
        popupClosedSignal ??= ZuvoRoot.TryGetInstance<ZuvoPopupClosedSignal>();
        base.OnRegister();
    }

    protected override void Start()
    {
        base.Start();
        // Found among the children because the scene builder parents the camera to this object.
        m_CameraControl ??= SceneObject.GetComponentInChildren<CoverShootCameraControl>(includeInactive: true);
        // Adds to the dictionary rather than replacing it: the builder puts its slots under the
        // canvas, outside this object, and enters them itself.
        foreach (var view in SceneObject.GetComponentsInChildren<CoverShootPhotoView>(includeInactive: true)) m_ShotViewDict[view.PhotoID] = view;
        if (m_ShotViewDict.TryGetValue(CoverPhotoID.CS_Cover_01, out var first)) first.SetSelectedEnable(true);
        ShootBackGround(false);
    }

    /// <summary>
    /// Must mirror RemoveListeners, so a handler added here needs its removal there.
    /// </summary>
    public override void AddListeners()
    {
        base.AddListeners();
        m_SavePhotoSingal?.AddListener(SetSavePath);
        csRetrySingal?.AddListener(RetryGame);
        csShootBachgroundSignal?.AddListener(ShootBackGround);
        popupClosedSignal?.AddListener(OnPopupClosed);
    }

    public override void RemoveListeners()
    {
        m_SavePhotoSingal?.RemoveListener(SetSavePath);
        csRetrySingal?.RemoveListener(RetryGame);
        csShootBachgroundSignal?.RemoveListener(ShootBackGround);
        popupClosedSignal?.RemoveListener(OnPopupClosed);
        base.RemoveListeners();
    }

    /// <summary>
    /// Stands the role at the shoot's position, facing forward, and starts posing and dressing as
    /// separate routines; neither waits for the other here. PlayEnd puts the position and angles
    /// back to zero.
    /// </summary>
    public override void initCharacter()
    {
        base.initCharacter();
        if (CurRole is not { } role) return;
        role.SceneObject.SetActive(true);
        role.Transform.LocalPosition = CoverShootScene.CharacterPosition;
        role.Transform.LocalEulerAngles = Vector3.Zero;
        role.Shadow?.EnableFollowFreezeY(ShadowHeight);
        StartRoutine(PoseWhenReady(role));
        StartRoutine(StartingOutfit.DressWhenReady(role, GlobalData as GameGlobalData));
    }

    /// <summary>Her poses go on once her skeleton has loaded: a gymnast built in this scene has none at first.</summary>
    private IEnumerator PoseWhenReady(Character.ZuvoRoleEntity role)
    {
        while (role.Dress is { IsReady: false }) yield return null;
        // A role with no Dress skips the wait above, and one with no Animation is left unposed.
        if (role.Animation is not { } animation) yield break;
        animation.SetAnimationData(new CoverShootAnimData());
        animation.SetAnimatorController(CoverShootScene.AnimatorController);
        animation.Play("photo_camera01");
        animation.SetAutoSwithEnable(true);
    }

    public override void OnLoadingFinished()
    {
        base.OnLoadingFinished();
        // The choice opens by itself only once; a retry calls OpenCoverChoice directly and so
        // passes this guard.
        if (isFirstPopOpen) return;
        isFirstPopOpen = true;
        OpenCoverChoice();
    }

    private void OpenCoverChoice()
    {
        chosen = false;
        ZuvoMainController.ShowPopup(Popup_Start, IModalMaskType.NonMasked, ZuvoAudioID.None);
    }

    /// <summary>
    /// A cover choice closed without a choice would leave her with no shutter and no way on: the scene is left by
    /// its back action instead.
    /// </summary>
    public void OnPopupClosed(string key)
    {
        // The key test matters in a retry: chosen is already false when the result popup closes,
        // and a close reported for that popup must not leave the scene.
        if (key == CoverShootStartPopup.Key && !chosen) OnBackButtonClick();
    }

    public override void OnButtonClickWithButtonName(ZuvoUINormalButton button, string key)
    {
        if (key == "takePhoto") StartRoutine(PhotoShot());
        else base.OnButtonClickWithButtonName(button, key);
    }

    /// <summary>
    /// Shows or hides the shooting controls by scale, so their objects stay active. False leaves
    /// chosen as it was, since OpenCoverChoice is what clears it.
    /// </summary>
    public void ShootBackGround(bool canShoot)
    {
        if (canShoot) chosen = true;
        var scale = canShoot ? Vector3.One : Vector3.Zero;
        foreach (var part in new[] { m_MaskIn, m_CameraFocusImg, m_FramePhotoes, m_ShotButton })
            if (part is not null) part.Transform.LocalScale = scale;
        // Hiding stops here, so the slots keep their pictures for the result popup; only a new
        // start of shooting hides them.
        if (!canShoot) return;
        foreach (var view in m_ShotViewDict.Values)
        {
            view.Photo?.SceneObject.SetActive(false);
            view.SetSelectedEnable(false);
        }
    }

    /// <summary>
    /// Reopens the choice, returns the camera to stage 0 and empties the slots. The controls stay
    /// hidden until a cover choice signals true.
    /// </summary>
    public void RetryGame()
    {
        OpenCoverChoice();
        m_CameraControl?.MoveIn(0);
        foreach (var view in m_ShotViewDict.Values)
        {
            view.ClearImage();
            view.SetSelectedEnable(false);
        }
    }

    /// <summary>
    /// Forgets the path in the slot that holds it, so the DeleteSaved pass in PlayEnd no longer
    /// finds the album's photo under that slot's SavePath. The callback is not called here.
    /// </summary>
    public void SetSavePath(string path, Action<bool> callback)
    {
        m_SavePath = path;
        foreach (var view in m_ShotViewDict.Values)
            if (view.SavePath == path) view.SavePath = "";
    }

    /// <summary>The slot's picture path once its file is written (the album save reads it at once).</summary>
    public string GetWrittenPhotoPath(CoverPhotoID id)
    {
        if (!m_ShotViewDict.TryGetValue(id, out var view)) return "";
        return view.WaitForFile() ? view.SavePath : "";
    }

    /// <summary>
    /// Gives the path without waiting, so the file may not be written yet; GetWrittenPhotoPath is
    /// the one to use before reading it.
    /// </summary>
    public string GetPhotoPath(CoverPhotoID id) => m_ShotViewDict.TryGetValue(id, out var view) ? view.SavePath : "";

    public Sprite? GetPhotoSprite(CoverPhotoID id) => m_ShotViewDict.TryGetValue(id, out var view) ? view.Photo?.Sprite : null;

    /// <summary>
    /// Cycles first, second, third, first. With nothing shot yet the answer is the first slot.
    /// </summary>
    public CoverPhotoID GetNextShootView() => m_CurShootView?.PhotoID switch
    {
        null => CoverPhotoID.CS_Cover_01,
        CoverPhotoID.CS_Cover_01 => CoverPhotoID.CS_Cover_02,
        CoverPhotoID.CS_Cover_02 => CoverPhotoID.CS_Cover_03,
        _ => CoverPhotoID.CS_Cover_01,
    };

    /// <summary>
    /// Takes one photo and moves the shoot on. Touch is off from the flash until the end, so a
    /// second press cannot start another shot meanwhile.
    /// </summary>
    private IEnumerator PhotoShot()
    {
        m_CameraEffect?.SetActive(false);
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = false;
        if (m_Camera_White_Image is not null) m_Camera_White_Image.Color = Engine.Color.White;
        yield return new WaitForSeconds(0.05f);
        if (m_Camera_White_Image is not null) m_Camera_White_Image.Color = new Engine.Color(1, 1, 1, 0);
        // The next slot is worked out from the previous one before m_CurShootView changes. If that
        // slot is missing, the field keeps its old value and the switch below repeats the old
        // step.
        if (m_ShotViewDict.TryGetValue(GetNextShootView(), out var view))
        {
            m_CurShootView = view;
            yield return view.TakeShoot();
            CoreLogger.LogNotice(nameof(CoverShootSceneManager), $"photo {view.PhotoID} taken");
        }
        m_CameraEffect?.SetActive(true);
        // Goes by the slot just filled: after the first photo the second slot is marked and the
        // camera goes to stage 1, whose distance is 2.6 instead of 3.3.
        switch (m_CurShootView?.PhotoID)
        {
            case CoverPhotoID.CS_Cover_01:
                if (m_ShotViewDict.TryGetValue(CoverPhotoID.CS_Cover_02, out var second)) second.SetSelectedEnable(true);
                m_CameraControl?.MoveIn(1);
                break;
            case CoverPhotoID.CS_Cover_02:
                if (m_ShotViewDict.TryGetValue(CoverPhotoID.CS_Cover_03, out var third)) third.SetSelectedEnable(true);
                m_CameraControl?.MoveIn(2);
                break;
            case CoverPhotoID.CS_Cover_03:
                ZuvoMainController.ShowPopup(Popup_Result, IModalMaskType.NonMasked, ZuvoAudioID.None);
                ShootBackGround(false);
                break;
        }
        if (ZuvoMainController.Instance is { } again) again.TouchEnable = true;
    }

    /// <summary>
    /// Cleans up on leaving: asks each slot to delete its saved picture, closes open popups and
    /// returns the role to the origin.
    /// </summary>
    public override void PlayEnd()
    {
        base.PlayEnd();
        foreach (var view in m_ShotViewDict.Values) view.DeleteSaved();
        ZuvoMainController.Instance?.popManager.CloseAllModals();
        if (CurRole is { } role)
        {
            role.Transform.LocalPosition = Vector3.Zero;
            role.Transform.LocalEulerAngles = Vector3.Zero;
        }
    }

    public override void SceneComplete()
    {
        base.SceneComplete();
        // Counts completed shoots, so a stored 2 becomes 3. The key is the enum member's name, and
        // renaming that member would start a new count.
        if (recordStateModel is { } record) record.SetData(nameof(ZuvoSceneID.CoverShoot), record.GetInt(nameof(ZuvoSceneID.CoverShoot)) + 1);
    }
}

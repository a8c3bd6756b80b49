/*
 * Scales a popup in when it starts and out when asked, then tears it down. Start moves the listed
 * objects under the scaled part and calls AppearSelfView; DisappearPopupView leads to
 * DisappearSelfView, whose finished tween calls ClosePopup. Calling ClosePopup directly skips the
 * shrinking animation.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>A light popup: it pops in with a little overshoot, and out again before it removes itself.</summary>
public class ZuvoUIPopupView : Behaviour
{
    public const float AnimationSeconds = 0.3f;

#pragma warning disable IDE1006
    public string popupName = "";
    public bool handleDisappear = true;
    public bool ignoreTimeScale = true;
    public SceneObject? uiScaleParent;
    public SceneObject? grayBgObj;
    public List<SceneObject> reparentUis = new();
    public UiEvent events = new();
    public SceneObject? popupRoot;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        uiScaleParent ??= SceneObject;
        popupRoot ??= SceneObject;
    }

    protected override void Start()
    {
        // Runs before AppearSelfView sets the scale to zero, because a world position cannot be
        // kept under a parent of zero scale.
        if (uiScaleParent is not null)
            foreach (var ui in reparentUis) ui.Transform.SetParent(uiScaleParent.Transform, worldPositionStays: true);
        AppearSelfView();
    }

    protected override void OnDestroy() => Resources.UnloadUnusedAssets();

    public void AppearSelfView()
    {
        grayBgObj?.SetActive(true);
        if (uiScaleParent is null) return;
        uiScaleParent.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(uiScaleParent, Vector3.One, AnimationSeconds).SetEase(EaseType.easeOutBack).SetIgnoreTimeScale(ignoreTimeScale);
    }

    /// <summary>
    /// With handleDisappear false this does nothing, while a direct call to DisappearSelfView still
    /// shrinks and closes the popup.
    /// </summary>
    public void DisappearPopupView()
    {
        if (handleDisappear) DisappearSelfView();
    }

    public void DisappearSelfView()
    {
        grayBgObj?.SetActive(false);
        if (uiScaleParent is null) return;
        Tween.Scale(uiScaleParent, Vector3.Zero, AnimationSeconds).SetEase(EaseType.easeInBack).SetIgnoreTimeScale(ignoreTimeScale).SetOnComplete(ClosePopup);
    }

    public void ClosePopup()
    {
        // Listeners run first, before the popup's objects are handed over for destruction.
        events.Invoke();
        if (popupRoot is not null) Destroy(popupRoot);
        if (GetComponent<AppModalView>() is { } modal) modal.Close();
        else Destroy(SceneObject);
    }
}

using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// The trophy close-up: a touched shelf trophy's 3D model flies from the shelf to the front over a dimmed shelf and
/// turns slowly about its upright axis; a drag spins it by hand (and stops the slow turn for this view); "3DClose"
/// or the back key sends it back to the shelf. The model stands in a little studio of its own far from the scene,
/// filmed by its own camera into a picture that covers the popup's panel.
/// </summary>
public class TrophyController : GameView, IBackButtonListener
{
    public const string CloseKey = "3DClose";
    public const float AutoTurnDegreesPerSecond = 20f;
    public const float DragDegreesPerPixel = -0.5f;

#pragma warning disable IDE1006
    public AchievementBtnSignal? achievementBtnSignal { get; set; }
    public ZuvoUIButtonClickSignal? uiButtonClickSignal { get; set; }
    public DragGestureSignal? dragSignal { get; set; }

    /// <summary>The trophy models by the buttons' template index.</summary>
    public string[] m_TrophyPrefabs = Array.Empty<string>();
    /// <summary>The parent of the shown model, in front of <see cref="m_Camera"/>.</summary>
    public Transform? m_PrefabCam;
    public Camera? m_Camera;
    /// <summary>The picture the camera films into, over the mask.</summary>
    public RawImage? m_View;
    /// <summary>Studio units per pixel of the picture, each way (x signed as the camera sees it).</summary>
    public Vector2 m_PixelToStudio = Vector2.One;
    public SceneObject? m_Mask;
    public SceneObject? m_3DTrophy;
    public TrophyButton? Button;
    public float time = 0.3f;
    public bool canAutoRotate;
    public bool canExit = true;
#pragma warning restore IDE1006

    private bool listening;
    private bool dragListening;

    /// <summary>The model's turn about its upright axis, in degrees.</summary>
    public float Angle { get; private set; }

    public override void OnRegister()
    {
        uiButtonClickSignal ??= ZuvoRoot.TryGetInstance<ZuvoUIButtonClickSignal>();
        dragSignal ??= ZuvoRoot.TryGetInstance<DragGestureSignal>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        achievementBtnSignal?.AddListener(BtnEffect);
        uiButtonClickSignal?.AddListener(OnUIButtonClick);
    }

    public override void RemoveListeners()
    {
        achievementBtnSignal?.RemoveListener(BtnEffect);
        uiButtonClickSignal?.RemoveListener(OnUIButtonClick);
        UnSubscribeFromBackButtonEvent();
        ListenToDrags(false);
        base.RemoveListeners();
    }

    protected override void OnDestroy()
    {
        // The studio hangs from no popup: it goes with the viewer, and its picture with it.
        if (m_PrefabCam is { } studio && IsAlive(studio.SceneObject)) Destroy(studio.Root.SceneObject);
        if (m_Camera?.TargetTexture is { } picture)
        {
            m_Camera.TargetTexture = null;
            Destroy(picture);
        }
        base.OnDestroy();
    }

    /// <summary>Joins the shelf's signal (the popup's own when the scene binds none).</summary>
    public void Listen(AchievementBtnSignal signal)
    {
        achievementBtnSignal?.RemoveListener(BtnEffect);
        achievementBtnSignal = signal;
        signal.AddListener(BtnEffect);
    }

    /// <summary>Shows the touched trophy: it flies from its shelf pose to the front, then turns by itself.</summary>
    public void BtnEffect(TrophyButton? button)
    {
        if (button is null || m_PrefabCam is null) return;
        SubscribeToBackButtonEvent();
        int index = button.PrefabIndex;
        var holder = new SceneObject("Trophy3D_" + (index + 1));
        holder.Transform.SetParent(m_PrefabCam, worldPositionStays: false);
        if (index >= 0 && index < m_TrophyPrefabs.Length && Resources.Load<Template>(m_TrophyPrefabs[index])?.Instantiate() is { } model)
        {
            // The holder turns about the trophy's middle, not its foot.
            model.Transform.SetParent(holder.Transform, worldPositionStays: false);
            model.Transform.LocalPosition = new Vector3(0, -TrophyShelf.ModelHeight / 2, 0);
        }
        holder.Transform.LocalPosition = button.OriLocalPos;
        holder.Transform.LocalScale = button.OriLocalScale;
        Angle = button.OriEularVector3.Y;
        Pose(holder);
        m_3DTrophy = holder;
        Button = button;
        canExit = true;
        canAutoRotate = false;
        Film(true);
        Tween.MoveLocal(holder, button.TargetPos, time);
        Tween.Scale(holder, button.TargetScale, time).SetOnComplete(() =>
        {
            canAutoRotate = true;
            m_Mask?.SetActive(true);
        });
        if (ZuvoMainController.FingerControl is { } fingers) fingers.ForceEnable = true;
        ListenToDrags(true);
        EngineConsole.Log("TrophyController: trophy " + (index + 1) + " shown");
    }

    protected override void Update()
    {
        if (m_3DTrophy is null || !IsAlive(m_3DTrophy)) return;
        if (canAutoRotate) Angle += AutoTurnDegreesPerSecond * Time.DeltaTime;
        Pose(m_3DTrophy);
    }

    private void Pose(SceneObject model)
    {
        var start = Button?.OriEularVector3 ?? Vector3.Zero;
        model.Transform.LocalEulerAngles = new Vector3(start.X, Angle, start.Z);
    }

    public void Ondrag(DragGesture gesture)
    {
        if (m_3DTrophy is null) return;
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                canExit = false;
                SetMaskCatches(false);
                canAutoRotate = false;
                break;
            case GesturePhase.Updated:
                Angle += DragDegreesPerPixel * gesture.DeltaMove.X;
                break;
            case GesturePhase.Ended:
                SetMaskCatches(true);
                canExit = true;
                break;
        }
    }

    public void OnUIButtonClick(ZuvoUINormalButton button)
    {
        if (button.UseButtonID || button.ButtonKey != CloseKey) return;
        if (SceneObject.ActiveInHierarchy && canExit) Exit3DShow();
    }

    /// <summary>Sends the trophy back to its shelf pose and hands the shelf back when it has landed.</summary>
    public void Exit3DShow()
    {
        if (m_3DTrophy is not { } model || Button is not { } button) return;
        if (ZuvoMainController.FingerControl is { } fingers) fingers.ForceEnable = false;
        ListenToDrags(false);
        canAutoRotate = false;
        m_Mask?.SetActive(false);
        Tween.Cancel(model);
        Tween.MoveLocal(model, button.OriLocalPos, time);
        // The shortest way back to the shelf's angle, however far a drag spun it.
        float home = button.OriEularVector3.Y;
        float from = home + Wrap(Angle - home);
        Tween.Value(model, from, home, time, a => Angle = a);
        Tween.Scale(model, button.OriLocalScale, time).SetOnComplete(() =>
        {
            Destroy(model);
            m_3DTrophy = null;
            Button = null;
            Film(false);
            button.GoBack();
            EngineConsole.Log("TrophyController: trophy back on the shelf");
        });
        UnSubscribeFromBackButtonEvent();
    }

    /// <summary>An angle folded into -180..180 degrees.</summary>
    public static float Wrap(float degrees)
    {
        float a = degrees % 360f;
        if (a > 180f) a -= 360f;
        else if (a < -180f) a += 360f;
        return a;
    }

    /// <summary>The camera films, and its picture shows, only while a model is out.</summary>
    private void Film(bool on)
    {
        if (m_Camera is not null) m_Camera.Enabled = on;
        m_View?.SceneObject.SetActive(on);
        if (m_PrefabCam?.Root is not { } studio) return;
        var own = studio.SceneObject.GetComponentsInChildren<Light>(includeInactive: true);
        foreach (var light in own) light.Enabled = on;
        // A scene lights everything by its own sun: the studio turns so that sun falls on the trophy's front as
        // its own light would.
        studio.Rotation = on && Light.Main is { } sun && !own.Contains(sun)
            ? TrophyShelf.StudioTurn(sun.Direction)
            : Quaternion.Identity;
    }

    private void SetMaskCatches(bool on)
    {
        if (m_Mask?.GetComponent<Image>() is { } image) image.RaycastTarget = on;
    }

    private void ListenToDrags(bool on)
    {
        if (on == dragListening || dragSignal is null) return;
        if (on) dragSignal.AddListener(Ondrag);
        else dragSignal.RemoveListener(Ondrag);
        dragListening = on;
    }

    public void SubscribeToBackButtonEvent() => BackKeyChain.Join(this, ref listening);

    public void UnSubscribeFromBackButtonEvent() => BackKeyChain.Leave(this, ref listening);

    public bool HandleBackButtonPress()
    {
        OnBackButtonPress();
        return true;
    }

    /// <summary>Always handled while the close-up listens; closes only when no finger holds the trophy.</summary>
    public void OnBackButtonPress()
    {
        if (canExit && (ZuvoMainController.Instance?.TouchEnable ?? true)) Exit3DShow();
    }
}

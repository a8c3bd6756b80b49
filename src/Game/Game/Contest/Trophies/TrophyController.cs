using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Game.Contest;

/// <summary>
/// The trophy close-up: a touched shelf trophy flies to the front over a dimmed shelf and turns slowly; a drag spins
/// it by hand (and stops the slow turn for this view); "3DClose" or the back key sends it back to the shelf.
/// The trophy is a picture that turns about its upright axis by narrowing with the cosine of its angle.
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

    /// <summary>The trophy pictures by the buttons' template index.</summary>
    public string[] m_TrophyPrefabs = Array.Empty<string>();
    public RectTransform? m_PrefabCam;
    public SceneObject? m_Mask;
    public SceneObject? m_3DTrophy;
    public TrophyButton? Button;
    public float time = 0.3f;
    public bool canAutoRotate;
    public bool canExit = true;
#pragma warning restore IDE1006

    private bool listening;
    private bool dragListening;
    private Vector3 shownScale = Vector3.One;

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
        var model = UiKit.Box("Trophy3D_" + index, m_PrefabCam, Vector2.Zero, new Vector2(300, 300));
        var image = model.SceneObject.AddComponent<Image>();
        image.RaycastTarget = false;
        if (index >= 0 && index < m_TrophyPrefabs.Length) image.Sprite = Resources.Load<Sprite>(m_TrophyPrefabs[index]);
        model.LocalPosition = button.OriLocalPos;
        model.LocalScale = button.OriLocalScale;
        Angle = button.OriEularVector3.Z;
        m_3DTrophy = model.SceneObject;
        Button = button;
        canExit = true;
        canAutoRotate = false;
        shownScale = button.OriLocalScale;
        Tween.MoveLocal(m_3DTrophy, button.TargetPos, time);
        Tween.Value(m_3DTrophy, button.OriLocalScale, button.TargetScale, time, s => shownScale = s).SetOnComplete(() =>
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
        float width = MathF.Cos(Angle * MathF.PI / 180f);
        // Never quite edge-on, so the trophy stays visible as it turns.
        float x = MathF.Sign(width == 0 ? 1 : width) * MathF.Max(MathF.Abs(width), 0.12f);
        m_3DTrophy.Transform.LocalScale = new Vector3(shownScale.X * x, shownScale.Y, shownScale.Z);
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
        float from = Angle;
        Tween.Value(model, from, button.OriEularVector3.Z, time, a => Angle = a);
        Tween.Value(model, shownScale, button.OriLocalScale, time, s => shownScale = s).SetOnComplete(() =>
        {
            Destroy(model);
            m_3DTrophy = null;
            Button = null;
            button.GoBack();
            EngineConsole.Log("TrophyController: trophy back on the shelf");
        });
        UnSubscribeFromBackButtonEvent();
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

    public void SubscribeToBackButtonEvent()
    {
        if (listening) return;
        GameApplication.Registered?.BackButtonService.AddListener(this);
        listening = true;
    }

    public void UnSubscribeFromBackButtonEvent()
    {
        if (!listening) return;
        GameApplication.Registered?.BackButtonService.RemoveListener(this);
        listening = false;
    }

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

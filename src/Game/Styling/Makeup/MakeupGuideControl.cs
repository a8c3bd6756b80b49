using System.Collections;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>
/// Shows young players what to do in the makeup scene: a hand dragging from the menu to the face after a quiet
/// spell, a finger from a pulled-out tool to the face until paint lands, and a short blink of the face area a tool
/// is meant for.
/// </summary>
public class MakeupGuideControl : GameView
{
    public const float FirstWait = 1.5f, IdleWait = 5f, RepeatWait = 14f;
    public const float BlinkStep = 0.35f;
    public const int BlinkFlips = 6;
    public const float FingerPause = 2f, FingerRest = 5f;

#pragma warning disable IDE1006
    [Inject] public DownEventSignal m_DownSingal { get; set; } = null!;
    [Inject] public UpEventSignal m_UpEventSingal { get; set; } = null!;
    [Inject] public MakeupCategoryClickSignal m_CategoryBtnClickSignal { get; set; } = null!;
    [Inject] public MakeupItemDragStartSignal m_ItemDragStartSignal { get; set; } = null!;
    [Inject] public ZuvoMakeupPaintEndSignal m_PaintEndSignal { get; set; } = null!;

    public SceneObject? m_EyeColor, m_EyeShadow, m_EyeLine, m_EyeBrow, m_EyeLash, m_Lip, m_Cheek, m_PattingDown, m_PattingUp;
    public SceneObject? m_GuideTarget;
    public bool isPaintingDownTip;
    public ZVGuideManager? m_GuideManager;
    public Transform? m_EyeBrowPos, m_EyePos, m_LipPos, m_CheekPos, m_PaintPos;
    public ZuvoMakeupCategory category;
    public List<MakeupItemButton> itemDataList = [];
    public Vector3 endPos;
    public Routine? hand;
    public bool One = true;
    /// <summary>Far targets: eyebrow, eyes, cheek and face painting, lips.</summary>
    public Transform?[] m_FarPos = new Transform?[4];
    public Transform? AbsPos;
    public Routine? finger;
    public bool m_InFingerGuide;
#pragma warning restore IDE1006

    private Routine? blink;
    // The idle hint's waits, kept: it starts again on every touch and repeats while nothing happens.
    private readonly WaitForSeconds firstWait = new(FirstWait), repeatWait = new(RepeatWait);

    /// <summary>Where the idle hint's hand starts; none while the menu is empty.</summary>
    public Vector3? StartPos { get; private set; }

    public override void AddListeners()
    {
        base.AddListeners();
        m_CategoryBtnClickSignal?.AddListener(getMakeupCategoryButton);
        m_ItemDragStartSignal?.AddListener(OnMakeupItemStartDrag);
        m_PaintEndSignal?.AddListener(OnItemEndDrag);
        m_DownSingal?.AddListener(OnSceneDown);
        m_UpEventSingal?.AddListener(OnSceneUP);
    }

    public override void RemoveListeners()
    {
        m_CategoryBtnClickSignal?.RemoveListener(getMakeupCategoryButton);
        m_ItemDragStartSignal?.RemoveListener(OnMakeupItemStartDrag);
        m_PaintEndSignal?.RemoveListener(OnItemEndDrag);
        m_DownSingal?.RemoveListener(OnSceneDown);
        m_UpEventSingal?.RemoveListener(OnSceneUP);
        base.RemoveListeners();
    }

    public void getMakeupCategoryButton(MakeupCategoryButton button)
    {
        if (button.CategoryData is { } data) category = data.Category;
        KeepTime(One);
        One = false;
    }

    public void OnSceneUP(FingerUpEvent e) => KeepTime(false);

    /// <summary>Restarts the idle hint's wait, dropping the one kept before.</summary>
    private void KeepTime(bool isInit)
    {
        if (hand is not null) StopRoutine(hand);
        hand = StartRoutine(StartKeepTime(isInit));
    }

    public void OnSceneDown(FingerDownEvent e)
    {
        if (hand is not null) StopRoutine(hand);
        hand = null;
        m_GuideManager?.Drag?.Stop();
    }

    public void OnMakeupItemStartDrag(MakeupItemButton button) => PlayFinger(button);

    public void OnItemEndDrag(ZuvoMakeupCategory ended) => StopFinger();

    /// <summary>The idle hint: a wait, then the hand from the menu to the face, again every 14 s.</summary>
    public IEnumerator StartKeepTime(bool isInit)
    {
        firstWait.Seconds = isInit ? FirstWait : IdleWait;
        yield return firstWait;
        InitTargetPosition(category, false);
        SceneObject.GetComponentInParent<GameMakeupSceneManage>(includeInactive: true)?.MakeCharacterFaceToCamera();
        while (true)
        {
            InitStartPosition();
            if (StartPos is { } start) m_GuideManager?.Drag?.Play(start, endPos, false);
            yield return repeatWait;
        }
    }

    /// <summary>The face point a hint points at: near points while the camera is close (or when asked), far ones otherwise.</summary>
    public void InitTargetPosition(ZuvoMakeupCategory forCategory, bool noFar)
    {
        if ((int)forCategory is < 1 or > 9) return;
        Transform? point;
        bool far = !noFar && Camera.Main is { } cam && cam.Transform.LocalPosition.Z > 0.5f;
        if (far)
        {
            int slot = forCategory switch
            {
                ZuvoMakeupCategory.Eyebrow => 0,
                ZuvoMakeupCategory.Lipgloss or ZuvoMakeupCategory.Lipstick => 3,
                ZuvoMakeupCategory.Cheek or ZuvoMakeupCategory.Painting => 2,
                _ => 1,
            };
            point = m_FarPos.Length > slot ? m_FarPos[slot] : null;
        }
        else
        {
            point = forCategory switch
            {
                ZuvoMakeupCategory.Eyebrow => m_EyeBrowPos,
                ZuvoMakeupCategory.Lipgloss or ZuvoMakeupCategory.Lipstick => m_LipPos,
                ZuvoMakeupCategory.Cheek => m_CheekPos,
                ZuvoMakeupCategory.Painting => m_PaintPos,
                _ => m_EyePos,
            };
        }
        if (point is not null) endPos = ScreenOf(point);
    }

    /// <summary>The menu tool level with <see cref="AbsPos"/> (the first on a tie); none for an empty menu.</summary>
    public void InitStartPosition()
    {
        // The hint repeats while the scene idles: the list is refilled in place.
        itemDataList.Clear();
        if (SceneObject.GetComponentInParent<GameMakeupUIControl>(includeInactive: true) is { } menu)
            foreach (var button in menu.ButtonList)
                if (IsAlive(button)) itemDataList.Add(button);
        StartPos = null;
        if (itemDataList.Count == 0) return;
        float height = AbsPos?.Position.Y ?? 0f;
        var best = itemDataList[0];
        foreach (var item in itemDataList)
            if (MathF.Abs(item.Transform.Position.Y - height) < MathF.Abs(best.Transform.Position.Y - height)) best = item;
        StartPos = best.Transform.Position;
    }

    /// <summary>A hint point on the screen: UI points stand where they are, face points are seen through the main camera.</summary>
    public static Vector3 ScreenOf(Transform point)
    {
        if (point.SceneObject.RectTransform is not null) return point.Position;
        if (Camera.Main is not { } camera) return Vector3.Zero;
        var p = camera.WorldToScreenPoint(point.Position);
        return ZVTool.GetScreenToUIWorldPos(new Vector3(p.X, p.Y, 0));
    }

    public void PlayFinger(MakeupItemButton start)
    {
        if (start.MakeupItemData is { } item) InitTargetPosition(item.Category, true);
        if (finger is not null) StopRoutine(finger);
        finger = StartRoutine(Finger(start.Transform.Position));
        m_InFingerGuide = true;
    }

    private IEnumerator Finger(Vector3 start)
    {
        while (true)
        {
            m_GuideManager?.ShowFinger(start, endPos, false);
            yield return new WaitForSeconds(FingerPause);
            yield return new WaitForSeconds(FingerRest);
        }
    }

    public void StopFinger()
    {
        if (!m_InFingerGuide) return;
        if (finger is not null) StopRoutine(finger);
        finger = null;
        m_GuideManager?.Stop();
        m_InFingerGuide = false;
    }

    /// <summary>Blinks the face area of a category (three showings in 2.1 s); a face painting for the lower face picks the lower marker.</summary>
    public void PlayPosGuide(ZuvoMakeupCategory forCategory, int index)
    {
        var marker = forCategory switch
        {
            ZuvoMakeupCategory.Eyebrow => m_EyeBrow,
            ZuvoMakeupCategory.Eyecolor => m_EyeColor,
            ZuvoMakeupCategory.Eyelash => m_EyeLash,
            ZuvoMakeupCategory.Eyeline => m_EyeLine,
            ZuvoMakeupCategory.Eyeshadow => m_EyeShadow,
            ZuvoMakeupCategory.Cheek => m_Cheek,
            ZuvoMakeupCategory.Painting when index < 0 => m_PattingUp,
            ZuvoMakeupCategory.Painting when index <= 3 => m_PattingUp,
            ZuvoMakeupCategory.Painting => m_PattingDown,
            ZuvoMakeupCategory.Lipgloss or ZuvoMakeupCategory.Lipstick => m_Lip,
            _ => m_GuideTarget,
        };
        if (forCategory == ZuvoMakeupCategory.Painting && index < 0) isPaintingDownTip = true;
        if (blink is not null) StopRoutine(blink);
        if (!ReferenceEquals(marker, m_GuideTarget)) m_GuideTarget?.SetActive(false);
        m_GuideTarget = marker;
        blink = StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        for (int flip = 0; flip < BlinkFlips; flip++)
        {
            yield return new WaitForSeconds(BlinkStep);
            if (m_GuideTarget is null) continue;
            bool shown = !m_GuideTarget.ActiveSelf;
            if (isPaintingDownTip) m_PattingDown?.SetActive(shown);
            m_GuideTarget.SetActive(shown);
        }
        m_GuideTarget?.SetActive(false);
        if (isPaintingDownTip) m_PattingDown?.SetActive(false);
        isPaintingDownTip = false;
        blink = null;
    }

    /// <summary>Ends every hint and hides the blinking marker.</summary>
    public void Stop()
    {
        if (blink is not null) StopRoutine(blink);
        if (hand is not null) StopRoutine(hand);
        if (finger is not null) StopRoutine(finger);
        blink = hand = finger = null;
        m_InFingerGuide = false;
        m_GuideTarget?.SetActive(false);
        if (isPaintingDownTip)
        {
            isPaintingDownTip = false;
            m_PattingDown?.SetActive(false);
        }
    }
}

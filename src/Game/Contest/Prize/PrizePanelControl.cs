using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// The medal panel of the prize ceremony. The tournament's medal drops in big, settles, and flies into the slot of a
/// strip at the left; then a hand keeps showing the drag from the slot towards the champion until she presses the
/// medal. Dropped on the champion, the medal is handed over and the strip slides away.
/// </summary>
public class PrizePanelControl : GameView
{
    public const float DropSeconds = 0.6f;
    public const float DropScale = 5f;
    public const float SettleSeconds = 1.8f;
    public const float StripSeconds = 0.3f;
    public const float StripShownX = 30f;
    public const float StripStartX = -250f;
    public const float StripHiddenX = -350f;
    public const float FlySeconds = 0.8f;
    public const float SlotScale = 0.4f;
    public const float HandFirstWait = 2f;
    public const float HandGestureSeconds = 0.8f;
    public const float HandGestureEvery = 1.3f;
    public const int HandGestures = 3;
    public const float HandRest = 3f;

#pragma warning disable IDE1006
    [Inject] public ContestData? contestData { get; set; }

    public SceneObject? mainPanel;
    public RectTransform? medalPanel;
    public Image? mask;
    public Transform? centerPoint;
    public Transform? moveParent;
    public Image? medalImage;
    public ShowDragMedalUIView? medalDrag;
    public SceneObject? handTarget;
    public ParticleSystem? medalEffect;
    public ParticleSystem? fullScreenEffect;

    /// <summary>The hand gesture is still wanted: the medal has not been handed over yet.</summary>
    public bool needGuide;
#pragma warning restore IDE1006

    private Routine? medalRoutine;
    private Routine? handRoutine;
    private Transform? medalHome;
    private Vector3 medalHomePosition;
    private float maskAlpha = 1f;

    /// <summary>Whether the hand routine runs.</summary>
    public bool IsGuiding => handRoutine is not null;

    /// <summary>The slot of the strip, where the medal rests and the hand's gesture starts.</summary>
    public Transform? Slot => medalPanel is { } strip && strip.Children.Count > 0 ? strip.Children[0] : null;

    private Transform? Medal => medalImage?.Transform.Parent;

    protected override void Start()
    {
        base.Start();
        if (medalRoutine is null) mainPanel?.SetActive(false);
        if (handRoutine is null) handTarget?.SetActive(false);
        if (medalDrag is not null) medalDrag.OnPressCallBack = Onpress;
        Remember();
    }

    /// <summary>Where the medal waits in the panel and how dark the mask is, as the template sets them.</summary>
    private void Remember()
    {
        if (Medal is not { } medal || medalHome is not null) return;
        (medalHome, medalHomePosition) = (medal.Parent, medal.LocalPosition);
        if (mask is not null) maskAlpha = mask.Color.A;
    }

    /// <summary>Starts the medal sequence of the selected tournament; the action runs once the medal is delivered.</summary>
    public void ShowMedal(Action delivered)
    {
        Remember();
        mainPanel?.SetActive(true);
        if (medalDrag is not null) medalDrag.OnPressCallBack = Onpress;
        ShowPrizeSprite();
        if (medalPanel is not null) medalPanel.LocalPosition = medalPanel.LocalPosition with { X = StripStartX };
        if (medalDrag is not null)
        {
            medalDrag.Delivered = false;
            medalDrag.OnDrageToTarget = () =>
            {
                EngineConsole.Log("PrizePanelControl: medal delivered");
                delivered();
                HidePnael();
                needGuide = false;
                StopHand();
                fullScreenEffect?.Play();
            };
        }
        needGuide = true;
        StopHand();
        if (medalRoutine is not null) StopRoutine(medalRoutine);
        medalRoutine = StartRoutine(MedalSequence());
    }

    /// <summary>Slides the slot strip out to the left.</summary>
    public void HidePnael()
    {
        if (medalPanel is null) return;
        Tween.Cancel(medalPanel.SceneObject);
        Tween.MoveLocalX(medalPanel.SceneObject, StripHiddenX, StripSeconds);
    }

    /// <summary>The medal pressed (the hand stops) or let go (the hand starts again while the medal is still owed).</summary>
    public void Onpress(bool pressed)
    {
        StopHand();
        if (!pressed && needGuide) handRoutine = StartRoutine(HandRoutine());
    }

    private void ShowPrizeSprite()
    {
        if (medalImage is null || contestData is null) return;
        var info = contestData.GetTournameInfo(contestData.CurrentSelectTournamet?.TournamentDatabaseIndex ?? -1);
        if (string.IsNullOrEmpty(info.TournamentPrizeName) || !Resources.Exists(info.TournamentPrizeName)) return;
        medalImage.Sprite = Resources.Load<Sprite>(info.TournamentPrizeName);
        medalImage.Color = Color.White;
        medalImage.SetNativeSize();
        // The drawn medal's face stands in only when the prize has no picture.
        foreach (var child in medalImage.Transform.Children) child.SceneObject.SetActive(false);
    }

    private IEnumerator MedalSequence()
    {
        var medal = Medal;
        if (medal is null || medalDrag is null) yield break;
        // A medal handed over before sits under the carrier at scale 0: it starts again from its place in the panel.
        if (medalHome is not null && medal.Parent != medalHome) medal.SetParent(medalHome, worldPositionStays: false);
        medal.LocalPosition = medalHomePosition;
        if (mask is not null) mask.Color = mask.Color with { A = maskAlpha };
        var touches = Touches(medal);
        touches.BlocksRaycasts = false;

        Tween.Cancel(medalDrag.SceneObject);
        medalDrag.Transform.LocalScale = new Vector3(DropScale);
        Tween.Scale(medalDrag.SceneObject, Vector3.One, DropSeconds).SetEase(EaseType.easeInOutQuad)
            .SetOnComplete(() => medalEffect?.Play());
        yield return new WaitForSeconds(SettleSeconds);

        medalEffect?.Stop();
        if (medalPanel is not null) Tween.MoveLocalX(medalPanel.SceneObject, StripShownX, StripSeconds);
        yield return new WaitForSeconds(StripSeconds);

        if (moveParent is not null && Slot is { } slot)
        {
            moveParent.LocalPosition = medal.LocalPosition;
            medal.SetParent(moveParent, worldPositionStays: true);
            Tween.Move(moveParent.SceneObject, slot.Position, FlySeconds);
            Tween.Scale(medal.SceneObject, new Vector3(SlotScale), FlySeconds);
        }
        yield return new WaitForSeconds(FlySeconds);

        if (mask is not null) mask.Color = mask.Color with { A = 0f };
        touches.BlocksRaycasts = true;
        EngineConsole.Log("PrizePanelControl: medal in its slot");
        medalRoutine = null;
        handRoutine = StartRoutine(HandRoutine());
    }

    /// <summary>After 2 s: three gestures from the slot to the champion, 1.3 s apart, then 3 s of rest, again and again.</summary>
    private IEnumerator HandRoutine()
    {
        yield return new WaitForSeconds(HandFirstWait);
        if (handTarget is null || Slot is null || centerPoint is null) yield break;
        while (true)
        {
            handTarget.SetActive(true);
            for (int i = 0; i < HandGestures; i++)
            {
                Tween.Cancel(handTarget);
                handTarget.Transform.Position = Slot.Position;
                Tween.Move(handTarget, centerPoint.Position, HandGestureSeconds);
                yield return new WaitForSeconds(HandGestureEvery);
            }
            handTarget.SetActive(false);
            yield return new WaitForSeconds(HandRest);
        }
    }

    private void StopHand()
    {
        if (handRoutine is not null) StopRoutine(handRoutine);
        handRoutine = null;
        if (handTarget is null) return;
        Tween.Cancel(handTarget);
        handTarget.SetActive(false);
    }

    private static CanvasGroup Touches(Transform medal) => medal.SceneObject.GetComponent<CanvasGroup>() ?? medal.SceneObject.AddComponent<CanvasGroup>();
}

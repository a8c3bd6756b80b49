using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Shell;

/// <summary>
/// A coin waiting at the bottom of an activity: it pops in, sparkles and shakes now and then, and is taken by a tap,
/// by a finger sweeping over it, or by itself about 6.7 s after it came. Taken, it flies along a curve into the
/// scene's status icon "statesIcon" next to the gold bar and reports its gold there.
/// </summary>
public class GameGoldMoveView : GameView, IPointerClickHandler
{
    public const string TargetName = "statesIcon";
    public const float FlightSeconds = 0.8f;
    public const float ArriveSeconds = 2.7f;

#pragma warning disable IDE1006
    [Inject] public GoldFlyToScoreBarFinishSignal goldFlyToScoreBarFinishSignal { get; set; } = null!;

    public bool isLeft;
    public int value;
    public ParticleSystem? starPar;
    public bool isPlaingAni;
    public float destoryTime = 4f;
    public int curStatusIndex;
    public bool isPlayDownAudio;
    public float timeRecord;
    public bool playShakePos;
    public int playAnimStepIndex;
    public float shakePosTimeRecord;
#pragma warning restore IDE1006

    /// <summary>The gold the coin carries (the earlier name of <see cref="value"/>).</summary>
    public int Value { get => value; set => this.value = value; }

    private Image? image;
    private Animation? anim;

    public override void OnRegister()
    {
        base.OnRegister();
        image = GetComponent<Image>();
        anim = GetComponent<Animation>();
    }

    public void OnPointerClick(PointerEventData? eventData) => FlyToTarget();

    protected override void Update()
    {
        if (curStatusIndex == 0 && Time.Now > timeRecord) PlayTargetAnimation();
        PlayShakePosition();
        // A finger held down and moving sweeps up every waiting coin it passes over.
        if (curStatusIndex == 0 && Input.GetMouseButton(0) && SceneObject.RectTransform is { } rect && UiSpace.RectangleContainsScreenPoint(rect, PointerFromTop))
            FlyToTarget();
    }

    /// <summary>The pointer in screen pixels from the top, as the UI measures them (input counts from the bottom).</summary>
    private static Vector2 PointerFromTop => new(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y);

    /// <summary>The coin's idle life: arrive, then sparkle and shake, then collect itself.</summary>
    public void PlayTargetAnimation()
    {
        float now = Time.Now;
        switch (playAnimStepIndex)
        {
            case 0:
                timeRecord = now + ArriveSeconds;
                anim?.Play("GoldMove");
                playAnimStepIndex = 1;
                break;
            case 1:
                starPar?.Play();
                playShakePos = true;
                timeRecord = now + destoryTime;
                shakePosTimeRecord = now + RandomSource.Range(2, 4);
                playAnimStepIndex = 2;
                break;
            case 2:
                FlyToTarget();
                playAnimStepIndex = 3;
                break;
        }
    }

    public void PlayShakePosition()
    {
        if (!playShakePos || Time.Now <= shakePosTimeRecord) return;
        shakePosTimeRecord = Time.Now + RandomSource.Range(2, 4);
        anim?.Play("GoldPunch");
    }

    public void FlyToTarget()
    {
        curStatusIndex = 1;
        isPlayDownAudio = true;
        playShakePos = false;
        anim?.Stop();
        if (image is { RaycastTarget: false } || isPlaingAni) return;
        StartToTarget();
    }

    private void StartToTarget()
    {
        if (image is not null) image.RaycastTarget = false;
        isPlaingAni = true;
        var target = SceneObject.Find(TargetName);
        if (target is null)
        {
            // Without the status icon there is nowhere to fly: the gold still counts.
            GoldDestorySelf();
            return;
        }
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_06, false);
        var from = Transform.Position;
        var to = target.Transform.Position;
        var mid = (from + to) / 2;
        // Both control points sit half-way, so the flight starts fast and eases into the icon.
        Tween.Move(SceneObject, [from, mid, mid, to], FlightSeconds).SetOnComplete(GoldDestorySelf);
        Tween.Scale(SceneObject, new Vector3(0.48f, 0.48f, 0f), FlightSeconds);
    }

    private void GoldDestorySelf()
    {
        goldFlyToScoreBarFinishSignal?.Dispatch(value);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_07, false);
        var placed = Transform.Parent is { } parent && parent.SceneObject.Name == GameGenerateStarView.CoinTemplate ? parent.SceneObject : SceneObject;
        Destroy(placed);
    }
}

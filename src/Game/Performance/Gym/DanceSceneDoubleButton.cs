/*
 * Runs a pair of linked tap targets from spawn to removal. Each half goes through HalfDown, which
 * grades it and starts its own PressEffect routine, so two effects can overlap. The clip's end
 * event calls onButtonShowEnd, which turns unpressed halves into misses. The object is destroyed
 * by the second finished effect when both halves were pressed in time, otherwise by
 * onButtonShowEnd after the linger time.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>
/// A double tap button: two rings joined by a bar, each half pressed and graded on its own; at the clip's end every
/// half not pressed is a miss.
/// </summary>
public class DanceSceneDoubleButton : GameView, IAnimationEventReceiver
{
    /// <summary>The ring clip of the double button.</summary>
    public const string ClipName = "Dance_DoubleButtonEffect";

#pragma warning disable IDE1006
    [Inject] public GymData gymData { get; set; } = null!;

    public int mOnceScore;
    public SceneObject?[] mScorePerfect = new SceneObject?[2], mScoreGood = new SceneObject?[2], mScoreCool = new SceneObject?[2], mScoreMiss = new SceneObject?[2];
    public ParticleSystem?[] mTralling = new ParticleSystem?[2], mBoom = new ParticleSystem?[2];
    public SceneObject? mButton1Obj, mButton2Obj;
    public SceneObject? mDanceButton1, mDanceButton2;
    public SceneObject? mFlash;
    public float mFlashWidth = 479f;
    /// <summary>
    /// The root of the half pressed last; PressEffect uses it to work out which half's effect is
    /// ending.
    /// </summary>
    public SceneObject? mCurClickButton;
    public SceneObject? mBtnScoreObj;
    /// <summary>
    /// Set when a half is pressed or missed, and cleared when its press effect ends; the pair below
    /// then takes over, so a half never becomes pressable again.
    /// </summary>
    public bool isButton1Clicked, isButton2Clicked;
    public bool button1Clicked, button2Clicked;
    /// <summary>
    /// Set when the clip ends with both halves already pressed; HalfDown refuses touches from then
    /// on.
    /// </summary>
    public bool mDanceEffectOver;
    public Animation? CircleAnim;
#pragma warning restore IDE1006

    protected override void Start()
    {
        base.Start();
        if (mButton1Obj is not null) EventTriggerListener.Get(mButton1Obj).onDown = Button1Down;
        if (mButton2Obj is not null) EventTriggerListener.Get(mButton2Obj).onDown = Button2Down;
    }

    public void setButtonPosition(ZuvoDanceTwoButtonClickData data)
    {
        var p1 = new Vector2(data.Button1PosX, data.Button1PosY);
        var p2 = new Vector2(data.Button2PosX, data.Button2PosY);
        Place(mDanceButton1, p1);
        Place(mDanceButton2, p2);
        if (mFlash is null) return;
        Place(mFlash, (p1 + p2) / 2f);
        float dx = p2.X - p1.X, dy = p2.Y - p1.Y;
        // A vertical bar would divide by zero, so it gets 90 degrees directly. Atan covers only
        // -90 to 90 degrees, which is enough because a bar looks the same from either end.
        float angle = dx == 0 ? 90f : MathF.Atan(dy / dx) * 180f / MathF.PI;
        mFlash.Transform.LocalEulerAngles = mFlash.Transform.LocalEulerAngles with { Z = angle };
        var scale = mFlash.Transform.LocalScale;
        // The bar is stretched to span both centres, with mFlashWidth as its unscaled length.
        // Halves at (0, 0) and (300, 400) put its middle at (150, 200), turn it about 53 degrees
        // and scale it to 500 / 479, about 1.04.
        mFlash.Transform.LocalScale = scale with { X = MathF.Sqrt(dx * dx + dy * dy) / mFlashWidth };
    }

    private static void Place(SceneObject? obj, Vector2 at)
    {
        if (obj is null) return;
        obj.Transform.LocalPosition = new(at.X, at.Y, obj.Transform.LocalPosition.Z);
    }

    public void SetAnimSpeed(float speed)
    {
        CircleAnim ??= GetComponent<Animation>();
        if (CircleAnim?[ClipName] is { } state) state.Speed = speed;
    }

    public void Button1Down(SceneObject touched) => HalfDown(0, touched);

    public void Button2Down(SceneObject touched) => HalfDown(1, touched);

    private void HalfDown(int half, SceneObject touched)
    {
        var target = half == 0 ? mButton1Obj : mButton2Obj;
        if (touched != target || Pressed(half) || mDanceEffectOver || !GymButtonParts.PlayAllowsPress(gymData)) return;
        GymButtonParts.StopBlocking(target);
        // The flag is set before the effect starts, so a second touch on the same half is refused
        // at once.
        if (half == 0) isButton1Clicked = true; else isButton2Clicked = true;
        mCurClickButton = Root(half);
        mBtnScoreObj = mCurClickButton is null ? null : GymButtonParts.FindRing(mCurClickButton)?.SceneObject;
        // Only this half's ring is measured; without a root or a ring the scale is -1.
        float scale = mBtnScoreObj?.Transform.LocalScale.X ?? -1f;
        mOnceScore = GymPressGrading.Score(ButtonType.Double, GymPressGrading.Grade(ButtonType.Double, scale));
        StartRoutine(PressEffect(half, mOnceScore));
        GymSounds.Play(GymSounds.Press);
        gymData.gymClickButtonSignal.Dispatch(mOnceScore, touched.Transform.Position);
    }

    private SceneObject? Root(int half) => half == 0 ? mDanceButton1 : mDanceButton2;

    /// <summary>A half counts as pressed while its effect runs and after it finished.</summary>
    private bool Pressed(int half) => half == 0 ? isButton1Clicked || button1Clicked : isButton2Clicked || button2Clicked;

    /// <summary>
    /// The score comes in as a parameter because mOnceScore is overwritten when the other half is
    /// pressed while this effect still runs.
    /// </summary>
    private IEnumerator PressEffect(int half, int score)
    {
        if (Root(half) is { } root)
        {
            GymButtonParts.DisableImages(root);
            GymButtonParts.Burst(root, [.. mTralling, .. mBoom]);
        }
        // The bar goes with the first press, since it no longer joins two open halves.
        mFlash?.SetActive(false);
        var grade = GymPressGrading.FromScore(score);
        if (grade == GymPressGrade.Perfect) gymData.gymClickPerfectSignal.Dispatch();
        GymButtonParts.ShowLabel(Label(grade, half));
        // This frame lets HalfDown dispatch gymClickButtonSignal first, so the total includes the
        // score before the display counts to it.
        yield return null;
        gymData.gymShowSendScoreSignal.Dispatch(score);
        yield return new WaitForSeconds(GymButtonParts.LingerSeconds);
        // The effect that began first ends first: with both halves still running, it is the other half's.
        int finishing = isButton1Clicked && isButton2Clicked ? (mCurClickButton == mDanceButton1 ? 1 : 0) : (mCurClickButton == mDanceButton1 ? 0 : 1);
        // Say half 0 is pressed at 0 s and half 1 at 0.4 s. At about 1 s both running flags are
        // set and mCurClickButton is the second root, so half 0 finishes; at about 1.4 s only half
        // 1 is still running, so it finishes and the object is destroyed.
        if (finishing == 0) { button1Clicked = true; isButton1Clicked = false; }
        else { button2Clicked = true; isButton2Clicked = false; }
        if (button1Clicked && button2Clicked) Destroy(SceneObject);
    }

    private SceneObject? Label(GymPressGrade grade, int half) => grade switch
    {
        GymPressGrade.Perfect => mScorePerfect[half],
        GymPressGrade.Cool => mScoreCool[half],
        GymPressGrade.Good => mScoreGood[half],
        _ => mScoreMiss[half],
    };

    public void onButtonShowEnd()
    {
        // Both states are read before any MissHalf call, because MissHalf sets the flags that
        // Pressed looks at.
        bool first = Pressed(0), second = Pressed(1);
        if (first && second)
        {
            // Nothing was missed, so removal is left to the press effect that finishes last.
            mDanceEffectOver = true;
            return;
        }
        mOnceScore = 0;
        if (first || second)
        {
            MissHalf(first ? 1 : 0);
            mFlash?.SetActive(false);
        }
        else
        {
            MissHalf(0);
            MissHalf(1);
            GymButtonParts.DisableImages(SceneObject);
            mFlash?.SetActive(false);
        }
        Destroy(SceneObject, GymButtonParts.LingerSeconds);
    }

    /// <summary>
    /// Marks the half as used so later touches fail, then reports a zero score and a miss. When
    /// neither half was pressed this runs twice, so both signals are dispatched twice.
    /// </summary>
    private void MissHalf(int half)
    {
        if (half == 0) isButton1Clicked = true; else isButton2Clicked = true;
        gymData.gymShowSendScoreSignal.Dispatch(0);
        GymButtonParts.StopBlocking(half == 0 ? mButton1Obj : mButton2Obj);
        if (Root(half) is { } root) GymButtonParts.DisableImages(root);
        GymButtonParts.ShowLabel(mScoreMiss[half]);
        gymData.gymMissSignal.Dispatch();
    }

    public void OnAnimationEvent(string name, AnimationEventArgs args)
    {
        if (name == nameof(onButtonShowEnd)) onButtonShowEnd();
    }
}

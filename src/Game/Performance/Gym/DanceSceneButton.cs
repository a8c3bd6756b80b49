/*
 * Runs one tap button from spawn to removal. GymDanceButtonController places it and sets the
 * ring's speed, then one of two paths ends it: a press through ButtonDown, or the clip's end event
 * through onButtonShowEnd. isClicked is the lock between the two, so a button reports a single
 * result. Results leave through the gymData signals, and the object goes
 * GymButtonParts.LingerSeconds later, which gives the grade label time to show.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>A single tap button: one ring shrinking over its clip; a press is graded by the ring's size, an unpressed clip end is a miss.</summary>
public class DanceSceneButton : GameView, IAnimationEventReceiver
{
    /// <summary>The ring clip of the single button.</summary>
    public const string ClipName = "Dance_ButtonEffect";

#pragma warning disable IDE1006
    [Inject] public GymData gymData { get; set; } = null!;

    public bool isClicked;
    public int mOnceScore;
    public SceneObject? mScorePerfect, mScoreGood, mScoreCool, mScoreMiss;
    public SceneObject? mButtonObj;
    public ParticleSystem? mTralling, mBoom;
    public Animation? CircleAnim;
#pragma warning restore IDE1006

    protected override void Start()
    {
        base.Start();
        if (mButtonObj is not null) EventTriggerListener.Get(mButtonObj).onDown = ButtonDown;
    }

    public void SetButtonPosition(ZuvoDanceOneButtonClickData data)
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new(data.ButtonPosX, data.ButtonPosY, p.Z);
    }

    public void SetAnimSpeed(float speed)
    {
        CircleAnim ??= GetComponent<Animation>();
        if (CircleAnim?[ClipName] is { } state) state.Speed = speed;
    }

    public void ButtonDown(SceneObject touched)
    {
        // A touch counts only on this button's own target, once, and not while the game is paused.
        if (touched != mButtonObj || isClicked || !GymButtonParts.PlayAllowsPress(gymData)) return;
        GymSounds.Play(GymSounds.Press);
        GymButtonParts.StopBlocking(mButtonObj);
        mOnceScore = GymPressGrading.Score(ButtonType.One, GymPressGrading.Grade(ButtonType.One, GymButtonParts.RingScale(SceneObject)));
        PressEffect();
        gymData.gymClickButtonSignal.Dispatch(mOnceScore, touched.Transform.Position);
    }

    private void PressEffect()
    {
        isClicked = true;
        GymButtonParts.DisableImages(SceneObject);
        var grade = GymPressGrading.FromScore(mOnceScore);
        var label = grade switch
        {
            GymPressGrade.Perfect => mScorePerfect,
            GymPressGrade.Cool => mScoreCool,
            GymPressGrade.Good => mScoreGood,
            _ => mScoreMiss,
        };
        if (grade == GymPressGrade.Perfect) gymData.gymClickPerfectSignal.Dispatch();
        GymButtonParts.ShowLabel(label);
        GymButtonParts.Burst(SceneObject, [mTralling, mBoom]);
        int score = mOnceScore;
        // The score report waits a frame because ButtonDown dispatches gymClickButtonSignal after
        // this method returns; by then the total already holds the new score when the display
        // starts counting towards it.
        StartRoutine(ReportNextFrame(score));
        Destroy(SceneObject, GymButtonParts.LingerSeconds);
    }

    private System.Collections.IEnumerator ReportNextFrame(int score)
    {
        yield return null;
        gymData.gymShowSendScoreSignal.Dispatch(score);
    }

    public void onButtonShowEnd()
    {
        // The clip's end event can still arrive while a pressed button lingers, and must not turn
        // that press into a miss.
        if (isClicked) return;
        mOnceScore = 0;
        isClicked = true;
        gymData.gymShowSendScoreSignal.Dispatch(0);
        GymButtonParts.StopBlocking(mButtonObj);
        GymButtonParts.DisableImages(SceneObject);
        GymButtonParts.ShowLabel(mScoreMiss);
        gymData.gymMissSignal.Dispatch();
        Destroy(SceneObject, GymButtonParts.LingerSeconds);
    }

    public void OnAnimationEvent(string name, AnimationEventArgs args)
    {
        // The clip's event is matched by the method's name, so renaming onButtonShowEnd also
        // changes the event name the clip has to send.
        if (name == nameof(onButtonShowEnd)) onButtonShowEnd();
    }
}

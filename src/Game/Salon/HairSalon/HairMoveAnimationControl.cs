/*
 * Plays the three blow clips as a small state machine on coroutines. The begin methods all go
 * through Begin, which drops the running routine and starts Play for the new step; a finished
 * start passes on to the loop by itself, while the loop runs until another step replaces it.
 * m_CurrAnimData holds the step in play, which keeps a repeated request from restarting it.
 */
using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Salon;

/// <summary>
/// The drier's blow animation of the wet hair and the water: "blow_start" once, then "blow_loop" until the drier is
/// let go, then "blow_end" once.
/// </summary>
public class HairMoveAnimationControl : GameView
{
#pragma warning disable IDE1006
    public Animation? m_animation;
    public readonly ZVAnimationData startA = new("blow_start", "", WrapMode.Once);
    public readonly ZVAnimationData loopA = new("blow_loop", "", WrapMode.Loop);
    public readonly ZVAnimationData endA = new("blow_end", "", WrapMode.Once);
    public ZVAnimationData? m_CurrAnimData;
#pragma warning restore IDE1006

    private Routine? playing;

    protected override void Awake()
    {
        base.Awake();
        m_animation ??= GetComponent<Animation>();
    }

    public void beginStart() => Begin(startA);

    public void beginLoop() => Begin(loopA);

    public void beginEnd() => Begin(endA);

    private void Begin(ZVAnimationData step)
    {
        if (!SceneObject.ActiveInHierarchy || step == m_CurrAnimData) return;
        StopRoutine(playing);
        playing = StartRoutine(Play(step));
    }

    private IEnumerator Play(ZVAnimationData step)
    {
        var clip = m_animation?.GetClip(step.AnimName);
        if (m_animation is null || clip is null)
        {
            EngineConsole.Log("Animation lost : " + step.AnimName);
            yield break;
        }
        m_CurrAnimData = step;
        m_animation.Stop();
        m_animation.WrapMode = step.mWrapMode;
        m_animation.Play(step.AnimName);
        // Waits one clip length at a time; for the loop the condition stays true, so it is
        // StopRoutine in Begin that ends it when another step is asked for.
        do yield return new WaitForSeconds(clip.Length);
        while (step.mWrapMode == WrapMode.Loop);
        if (step == startA) beginLoop();
        else if (step == endA) m_CurrAnimData = null;
    }
}

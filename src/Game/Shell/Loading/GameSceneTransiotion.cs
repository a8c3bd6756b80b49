using System.Collections;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>
/// The game's loading screen between two scenes: the panel slides in ("loding"), the bar fills to 30 % while the old
/// scene goes and to 100 % once the new one is there, then the panel fades out ("back"); dots after "Loading" keep
/// time. It counts real time throughout, so it plays the same over a paused scene.
/// </summary>
public sealed class GameSceneTransiotion : ZuvoSceneTransitionBase
{
    public const string InState = "loding";
    public const string OutState = "back";

#pragma warning disable IDE1006
    public Animator? loadingAni;
    public Image? m_FillImage;
    public Text? loadingSpot;
    /// <summary>Seconds each step of the dots lasts.</summary>
    public float timer = 0.2f;
    public float time = 0.01f;
    /// <summary>The fill the transition in reaches.</summary>
    public float m_LoadingFontValue;
#pragma warning restore IDE1006

    /// <summary>Seconds the panel takes to fade out once "back" plays.</summary>
    public const float FadeSeconds = 0.6f;

    /// <summary>The group faded by "back"; clips move transforms only, so the alpha follows the state's time here.</summary>
    public CanvasGroup? fadeGroup;

    private Routine? _fill;

    protected override void Awake()
    {
        // The screen's animation follows real time, not the scene's time scale.
        if (loadingAni is not null) loadingAni.Enabled = false;
    }

    public override IEnumerator TransitionInAsync()
    {
        Play(InState);
        m_LoadingFontValue = 0.3f;
        SetFill(0f);
        StartFill(0f, m_LoadingFontValue, 0.5f, 1f);
        yield return new WaitForSecondsRealtime(1.5f);
    }

    public override IEnumerator TransitionOutAsync()
    {
        StartFill(m_LoadingFontValue, 1f, 1f, 0f);
        yield return new WaitForSecondsRealtime(1f);
        Play(OutState);
        yield return new WaitForSecondsRealtime(1f);
    }

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        loadingAni?.Update(dt);
        StepDots(dt);
        if (fadeGroup is not null && loadingAni is not null)
        {
            var state = loadingAni.GetCurrentAnimatorStateInfo(0);
            fadeGroup.Alpha = state.Name == OutState ? 1f - Math.Clamp(state.NormalizedTime * state.Length / FadeSeconds, 0f, 1f) : 1f;
        }
    }

    /// <summary>Advances the dots by a frame of that many seconds.</summary>
    public void StepDots(float dt)
    {
        time += dt;
        float t = timer;
        if (time < t) SetDots("");
        else if (time < 2 * t) SetDots(".");
        else if (time > 2 * t && time < 3 * t) SetDots("..");
        else if (time > 3 * t && time < 4 * t)
        {
            SetDots("...");
            time = 0f;
        }
        // A frame that overshoots the whole cycle leaves the dots as they are and starts the cycle again, so a
        // single long frame cannot stop them for good.
        else if (time >= 4 * t) time = 0f;
    }

    private void SetDots(string dots)
    {
        if (loadingSpot is not null) loadingSpot.Value = dots;
    }

    private void Play(string state)
    {
        if (loadingAni is null) return;
        loadingAni.Play(state);
        loadingAni.Update(0f);
    }

    private void SetFill(float amount)
    {
        if (m_FillImage is not null) m_FillImage.FillAmount = amount;
    }

    private void StartFill(float from, float to, float seconds, float delay)
    {
        if (_fill is not null) StopRoutine(_fill);
        _fill = StartRoutine(Fill(from, to, seconds, delay));
    }

    private IEnumerator Fill(float from, float to, float seconds, float delay)
    {
        if (delay > 0f) yield return new WaitForSecondsRealtime(delay);
        for (float elapsed = 0f; elapsed < seconds; elapsed += Time.UnscaledDeltaTime)
        {
            SetFill(from + (to - from) * (elapsed / seconds));
            yield return null;
        }
        SetFill(to);
    }
}

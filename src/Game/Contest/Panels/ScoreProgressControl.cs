using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// One score bar: it fills up to the score over 0.8 s, ticking, with its spark trailing sparkles at the bar's end;
/// then the spark flies off to the running total, shrinking away, and bursts there.
/// </summary>
public class ScoreProgressControl : Behaviour
{
    public const float FillSeconds = 0.8f;
    public const float FlySeconds = 0.5f;
    public const string TickSound = "sound_effect/button_click_10";
    public const string ArriveSound = "sound_effect/button_click_11";
    public const string TrailName = "Party_Trailing_001";
    public const string BoomName = "Party_Boom_001";

#pragma warning disable IDE1006
    public Image? _processIamge;
    public Text? _processText;
    public RectTransform? _flyIcon;
    public ParticleSystem? _tailEffect;
    public ParticleSystem? _boomEffect;
#pragma warning restore IDE1006

    public float Value { get; private set; }

    private Vector2? flyHome;

    protected override void Awake()
    {
        base.Awake();
        _processIamge ??= Transform.Find("processBg")?.Find("process")?.SceneObject.GetComponent<Image>();
        _processText ??= Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        _flyIcon ??= Transform.Find("Icon")?.Find("Icon_fly") as RectTransform;
        _tailEffect ??= _flyIcon?.FindDeep(TrailName)?.SceneObject.GetComponent<ParticleSystem>();
        _boomEffect ??= _flyIcon?.FindDeep(BoomName)?.SceneObject.GetComponent<ParticleSystem>();
        SetProgress(0);
    }

    public void SetProgress(float value)
    {
        Value = value;
        if (_processIamge?.RectTransform is { } fill)
        {
            float k = Math.Clamp(value / 100f, 0f, 1f);
            fill.AnchorMax = new Vector2(k, 1f);
        }
        if (_processText is not null) _processText.Value = string.Format("{0}/100", (int)value);
    }

    /// <summary>
    /// Fills the bar to the score, then flies the spark to a world point (a total on the score panel, which sits in
    /// another branch of the canvas than the bar) and bursts it there.
    /// </summary>
    public IEnumerator Play(int score, Vector3 target)
    {
        if (_flyIcon is not null)
        {
            Tween.Cancel(_flyIcon.SceneObject);
            flyHome ??= _flyIcon.AnchoredPosition;
            _flyIcon.AnchoredPosition = flyHome.Value;
            _flyIcon.LocalScale = Vector3.One;
            _flyIcon.SceneObject.SetActive(true);
        }
        _tailEffect?.Play();
        ZuvoAudio.PlayOnTarget(SceneObject, TickSound, true);
        for (float t = 0; t < FillSeconds; t += Time.DeltaTime)
        {
            SetProgress(score * t / FillSeconds);
            yield return null;
        }
        SetProgress(score);

        ZuvoAudio.StopOnTarget(SceneObject);
        if (_flyIcon is not null)
        {
            Tween.Move(_flyIcon.SceneObject, target with { Z = _flyIcon.Position.Z }, FlySeconds).SetEase(EaseType.easeInSine);
            Tween.Scale(_flyIcon.SceneObject, Vector3.Zero, FlySeconds).SetEase(EaseType.easeInSine);
        }
        yield return new WaitForSeconds(FlySeconds);

        ZuvoAudio.PlaySound(ArriveSound, false);
        _tailEffect?.Stop();
        _boomEffect?.Play();
    }
}

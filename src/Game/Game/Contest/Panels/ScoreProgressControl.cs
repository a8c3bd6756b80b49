using System.Collections;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Game.Contest;

/// <summary>One score bar: it fills up to the score over 0.8 s, then its spark flies off to the running total.</summary>
public class ScoreProgressControl : Behaviour
{
    public const float FillSeconds = 0.8f;
    public const float FlySeconds = 0.5f;

#pragma warning disable IDE1006
    public Image? _processIamge;
    public Text? _processText;
    public RectTransform? _flyIcon;
#pragma warning restore IDE1006

    public float Value { get; private set; }

    public void SetProgress(float value)
    {
        Value = value;
        if (_processIamge?.RectTransform is { } fill)
        {
            float k = Math.Clamp(value / 100f, 0f, 1f);
            fill.AnchorMax = new System.Numerics.Vector2(k, 1f);
        }
        if (_processText is not null) _processText.Value = string.Format("{0}/100", (int)value);
    }

    /// <summary>Fills the bar to the score, then flies the spark towards a point of the panel's parent.</summary>
    public IEnumerator Play(int score, System.Numerics.Vector2 target)
    {
        for (float t = 0; t < FillSeconds; t += Time.DeltaTime)
        {
            SetProgress(score * t / FillSeconds);
            yield return null;
        }
        SetProgress(score);
        if (_flyIcon is null) yield break;
        _flyIcon.SceneObject.SetActive(true);
        var from = _flyIcon.AnchoredPosition;
        for (float t = 0; t < FlySeconds; t += Time.DeltaTime)
        {
            float k = t / FlySeconds;
            _flyIcon.AnchoredPosition = System.Numerics.Vector2.Lerp(from, target, k * k);
            _flyIcon.LocalScale = new System.Numerics.Vector3(1 - k);
            yield return null;
        }
        _flyIcon.SceneObject.SetActive(false);
        _flyIcon.AnchoredPosition = from;
        _flyIcon.LocalScale = System.Numerics.Vector3.One;
    }
}

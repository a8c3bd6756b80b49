using System.Collections;
using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// One bar of the judges' verdict: it fills at 100 points a second while its number counts up with a pulse, so a
/// bigger score takes longer to arrive.
/// </summary>
public class ScoreProgress : Behaviour
{
    public const float PointsPerSecond = 100f;
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.07f;

#pragma warning disable IDE1006
    public Image? progressImage;
    public Text? scoreText;
    public ScoreType scoreType;
#pragma warning restore IDE1006

    public ScoreType Type => scoreType;

    /// <summary>The value the bar shows now.</summary>
    public float Value { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Show(0);
    }

    /// <summary>Counts the bar up from 0 to the score over score ÷ 100 seconds of game time, the number pulsing meanwhile.</summary>
    public IEnumerator SetProgress(float score)
    {
        float seconds = Math.Max(0f, score) / PointsPerSecond;
        if (scoreText is not null) Tween.Scale(scoreText.SceneObject, new Vector3(PulseScale, PulseScale, 1f), PulseSeconds).SetLoopPingPong();
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            Show(score * t / seconds);
            yield return null;
        }
        Show(score);
        StopPulse();
    }

    /// <summary>Puts the bar at the score at once, stopping a count under way.</summary>
    public void SetProgressNoAnim(float score)
    {
        StopPulse();
        Show(score);
    }

    private void Show(float value)
    {
        Value = value;
        if (scoreText is not null) scoreText.Value = ((int)MathF.Round(value, MidpointRounding.AwayFromZero)).ToString(CultureInfo.InvariantCulture);
        if (progressImage is not null) progressImage.FillAmount = value / 100f;
    }

    private void StopPulse()
    {
        if (scoreText is null) return;
        Tween.Cancel(scoreText.SceneObject);
        scoreText.SceneObject.Transform.LocalScale = Vector3.One;
    }
}

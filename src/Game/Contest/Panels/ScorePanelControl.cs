using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// The match score panel: both flags and their running totals, counted up at 50 points a second, each total
/// swelling and sparkling while it counts.
/// </summary>
public class ScorePanelControl : Behaviour
{
    public const string EffectName = "scoreEffect";
    public const float Swell = 1.1f, SettleSeconds = 0.2f;

#pragma warning disable IDE1006
    public CountryItem? countImage1;
    public CountryItem? countImage2;
    public Text? countryScore1;
    public Text? countryScore2;
    public RectTransform? CountryOnePos;
    public RectTransform? CountryTwoPos;
    public float scoreAddSpeed = 50f;
    public int _score1;
    public int _score2;
    public ParticleSystem? _scoreEffect1;
    public ParticleSystem? _scoreEffect2;
#pragma warning restore IDE1006

    /// <summary>
    /// Shows the match's flags and two zeros. The totals start again as well, or a second match (or the replay)
    /// would count on from the last one's.
    /// </summary>
    public void InitScoreUI(TournamentInfo match)
    {
        if (match.country1 is { } one) countImage1?.SetCountryInfo(one, false, false);
        if (match.country2 is { } two) countImage2?.SetCountryInfo(two, false, false);
        _score1 = 0;
        _score2 = 0;
        if (countryScore1 is not null) countryScore1.Value = "0";
        if (countryScore2 is not null) countryScore2.Value = "0";
        _scoreEffect1 ??= Effect(countryScore1);
        _scoreEffect2 ??= Effect(countryScore2);
    }

    private static ParticleSystem? Effect(Text? score) => score?.Transform.FindDeep(EffectName)?.SceneObject.GetComponent<ParticleSystem>();

    /// <summary>Starts counting both scores onto the totals on the panel's own routine, for callers that do not wait for the count.</summary>
    public Routine AddScore(int score1, int score2) => StartRoutine(ScoreAnim(score1, score2));

    /// <summary>Adds both scores to the totals, each counted up at <see cref="scoreAddSpeed"/> points a second; ends when the longer count does.</summary>
    public IEnumerator ScoreAnim(int score1, int score2)
    {
        float t1 = score1 / scoreAddSpeed, t2 = score2 / scoreAddSpeed, end = Math.Max(t1, t2);
        int from1 = _score1, from2 = _score2;
        _score1 += score1;
        _score2 += score2;
        Swelling(countryScore1, _scoreEffect1, t1);
        Swelling(countryScore2, _scoreEffect2, t2);
        for (float t = 0; t < end; t += Time.DeltaTime)
        {
            Show(countryScore1, from1, score1, t, t1);
            Show(countryScore2, from2, score2, t, t2);
            yield return null;
        }
        if (countryScore1 is not null) countryScore1.Value = _score1.ToString();
        if (countryScore2 is not null) countryScore2.Value = _score2.ToString();
    }

    /// <summary>The total grows a little and sparkles while it counts, then settles back and its sparkles stop.</summary>
    private static void Swelling(Text? text, ParticleSystem? effect, float seconds)
    {
        if (text is null) return;
        var obj = text.SceneObject;
        Tween.Cancel(obj);
        obj.Transform.LocalScale = Vector3.One;
        effect?.Play();
        Tween.Scale(obj, new Vector3(Swell), seconds).SetOnComplete(() =>
        {
            Tween.Scale(obj, Vector3.One, SettleSeconds);
            effect?.Stop();
        });
    }

    private static void Show(Text? text, int from, int add, float t, float length)
    {
        if (text is null) return;
        float k = length <= 0 ? 1 : Math.Min(1, t / length);
        text.Value = ((int)(from + add * k)).ToString();
    }
}

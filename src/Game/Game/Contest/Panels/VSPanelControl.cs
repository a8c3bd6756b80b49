/*
 * Runs a timed coroutine that presents one match. ShowCountry fills in flags and texts, puts the
 * moving parts back to a known state, then yields two Slide runs with a 1.6 s hold between them,
 * about 2.8 s in all. Slide feeds an eased factor from 0 to 1 to a callback once a frame, and
 * Place turns it into positions, skipping parts that are not set.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Game.Contest;

/// <summary>The versus intro: both flags fly in, the V and S drop, the round slides in, then the first team's banner shows.</summary>
public class VSPanelControl : Behaviour
{
#pragma warning disable IDE1006
    public CountryItem? countryImage1;
    public CountryItem? countryImage2;
    public RectTransform? letterV;
    public RectTransform? letterS;
    public Text? _roundText;
    /// <summary>The plate the round text sits on; it slides in with the text.</summary>
    public RectTransform? roundBox;
    public Text? _turnInfoText;
    public SceneObject? _turnInfoBg;
#pragma warning restore IDE1006

    /// <summary>The round caption, "Round 2" in English.</summary>
    public static string RoundCaption(int round) => string.Format("{0} {1}", ContestLocalization.Get("txt_show_popup_vs_round"), round);

    public IEnumerator ShowCountry(TournamentInfo match, int round)
    {
        if (match.country1 is { } one) countryImage1?.SetCountryInfo(one, false, false);
        if (match.country2 is { } two) countryImage2?.SetCountryInfo(two, false, false);
        if (_roundText is not null) _roundText.Value = RoundCaption(round);
        if (_turnInfoText is not null) _turnInfoText.Value = ContestUi.CountryName(match.country1);
        _turnInfoBg?.SetActive(false);
        var flag1 = countryImage1?.SceneObject.RectTransform;
        var flag2 = countryImage2?.SceneObject.RectTransform;
        var plate = roundBox ?? _roundText?.RectTransform;
        // A finished run leaves the second flag, letters and plate hidden and the first flag at
        // half size, so a replay needs this reset.
        foreach (var part in new[] { flag1, flag2, letterV, letterS, plate })
            if (part is not null) { part.SceneObject.SetActive(true); part.LocalScale = Vector3.One; }
        yield return Slide(0.6f, k =>
        {
            // Squaring the eased factor delays the flags: at k = 0.75 this one is at -650, and it
            // stops at -300.
            Place(flag1, -1100 + 800 * k * k, 60);
            Place(flag2, 1100 - 800 * k * k, 60);
            Place(letterV, -60, 600 - 560 * k);
            Place(letterS, 60, -600 + 520 * k);
            Place(plate, -1200 + 1200 * k, -220);
        });
        yield return new WaitForSeconds(1.6f);
        if (countryImage2 is not null) countryImage2.SceneObject.SetActive(false);
        letterV?.SceneObject.SetActive(false);
        letterS?.SceneObject.SetActive(false);
        plate?.SceneObject.SetActive(false);
        _turnInfoBg?.SetActive(true);
        yield return Slide(0.6f, k =>
        {
            // Continues from -300, where the first slide ended, to -200.
            Place(flag1, -300 + 100 * k, 60);
            if (flag1 is not null) flag1.LocalScale = new Vector3(1 - 0.5f * k);
        });
    }

    private static void Place(RectTransform? rt, float x, float y)
    {
        if (rt is not null) rt.AnchoredPosition = new Vector2(x, y);
    }

    internal static IEnumerator Slide(float seconds, Action<float> step)
    {
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            float k = t / seconds;
            // Eases out: halfway through the time, the step already gets 0.75.
            step(1 - (1 - k) * (1 - k));
            yield return null;
        }
        // The loop ends without reaching exactly 1, so this call sets the final position.
        step(1);
    }
}

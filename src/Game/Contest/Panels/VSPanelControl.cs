using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// The versus intro: the screen drops, both flags fly in and back, the V and S bounce down, the round slides in, then
/// everything but the first flag leaves and the first team's banner unrolls beside it.
/// </summary>
public class VSPanelControl : Behaviour
{
    public const string ScreenDownSound = "sound_effect/screen_goes_down";
    public const string FlagsSound = "sound_effect/flags_entering";
    public const string LogoSound = "sound_effect/vs_logo";
    public const string RoundSound = "sound_effect/round_1_enter";
    public const string ZoomOutSound = "sound_effect/flag_zoom_out_animation";

    /// <summary>Where the flags and letters rest, in the panel's own space.</summary>
    public const float FlagY = 60f, RoundY = -220f, LetterX = 60f;

    /// <summary>Seconds from the start of the intro to the turn text's arrival.</summary>
    public const float IntroSeconds = 0.6f + 0.7f + 1.3f + 1f + 0.6f + 0.2f + 0.6f;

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
        var flag1 = countryImage1?.SceneObject.RectTransform;
        var flag2 = countryImage2?.SceneObject.RectTransform;
        var plate = roundBox ?? _roundText?.RectTransform;
        foreach (var part in new[] { flag1, flag2, letterV, letterS, plate })
            if (part is not null)
            {
                Tween.Cancel(part.SceneObject);
                part.SceneObject.SetActive(true);
                part.LocalScale = Vector3.One;
            }
        _turnInfoBg?.SetActive(false);
        var turnText = _turnInfoText?.RectTransform;
        turnText?.SceneObject.SetActive(false);
        if (_turnInfoText is not null) _turnInfoText.Value = ContestUi.CountryName(match.country1);

        // The screen drops and the flags fly in from the sides.
        ZuvoAudio.PlaySound(ScreenDownSound, false);
        Place(flag1, -1100, FlagY);
        Place(flag2, 1100, FlagY);
        Place(letterV, -LetterX, 600);
        Place(letterS, LetterX, -600);
        Place(plate, -1200, RoundY);
        MoveX(flag1, -120, 0.6f, EaseType.easeInQuint);
        MoveX(flag2, 120, 0.6f, EaseType.easeInQuint);
        ZuvoAudio.PlaySound(FlagsSound, false);
        ZuvoAudio.PlaySound(FlagsSound, false);
        yield return new WaitForSeconds(0.6f);

        // They bump and spring back apart.
        MoveX(flag1, -300, 0.4f, EaseType.easeOutQuint);
        MoveX(flag2, 300, 0.4f, EaseType.easeOutQuint);
        yield return new WaitForSeconds(0.7f);

        // V from above, S from below.
        MoveY(letterV, 22, 0.6f, EaseType.easeOutBounce);
        MoveY(letterS, -28, 0.6f, EaseType.easeOutBounce);
        ZuvoAudio.PlaySound(LogoSound, false);
        yield return new WaitForSeconds(1.3f);

        MoveX(plate, 0, 0.3f, EaseType.linear);
        ZuvoAudio.PlaySound(RoundSound, false);
        yield return new WaitForSeconds(1f);

        // Only the first team's flag stays, shrinking to the banner's corner.
        countryImage2?.SceneObject.SetActive(false);
        letterV?.SceneObject.SetActive(false);
        letterS?.SceneObject.SetActive(false);
        plate?.SceneObject.SetActive(false);
        _turnInfoBg?.SetActive(false);
        turnText?.SceneObject.SetActive(false);
        if (flag1 is not null)
        {
            Tween.Scale(flag1.SceneObject, new Vector3(0.4f), 0.6f);
            MoveX(flag1, -50, 0.6f, EaseType.linear);
        }
        ZuvoAudio.PlaySound(ZoomOutSound, false);
        yield return new WaitForSeconds(0.6f);

        if (_turnInfoBg is { } bg)
        {
            bg.SetActive(true);
            bg.Transform.LocalScale = new Vector3(1, 0, 1);
            Tween.Scale(bg, Vector3.One, 0.2f);
        }
        yield return new WaitForSeconds(0.2f);

        if (turnText is not null)
        {
            turnText.SceneObject.SetActive(true);
            Place(turnText, 1200, turnText.AnchoredPosition.Y);
            MoveX(turnText, 20, 0.6f, EaseType.linear);
        }
    }

    private static void Place(RectTransform? rt, float x, float y)
    {
        if (rt is not null) rt.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>Tweens a rectangle's anchored x, keeping its y.</summary>
    internal static void MoveX(RectTransform? rt, float x, float seconds, EaseType ease)
    {
        if (rt is null) return;
        var to = new Vector3(x, rt.AnchoredPosition.Y, 0);
        Tween.MoveAnchored(rt.SceneObject, to, seconds).SetEase(ease);
    }

    private static void MoveY(RectTransform? rt, float y, float seconds, EaseType ease)
    {
        if (rt is null) return;
        Tween.MoveAnchored(rt.SceneObject, new Vector3(rt.AnchoredPosition.X, y, 0), seconds).SetEase(ease);
    }

    internal static IEnumerator Slide(float seconds, Action<float> step)
    {
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            float k = t / seconds;
            step(1 - (1 - k) * (1 - k));
            yield return null;
        }
        step(1);
    }
}

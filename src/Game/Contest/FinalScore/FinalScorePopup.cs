using System.Collections;
using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>
/// The judges' verdict at the end of a show: the score bars fill, three judges raise their cards one after another,
/// a perfect 10 sets off fireworks, and the fans won count up. A tap on the panel or the back key skips to the end.
/// </summary>
public class FinalScorePopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = "FinalScorePopup";
    public const string SkipKey = "scorePanel";
    public const string TickSound = "sound_effect/button_click_10";
    public const string ApplauseSound = "sound_effect/contest_08_applauded";
    public const float CountSeconds = 2f;

#pragma warning disable IDE1006
    public ScoreProgress[] allProgress = Array.Empty<ScoreProgress>();
    public Text? totalScoreText;
    public ShowNpcMedal[] medalImages = Array.Empty<ShowNpcMedal>();
    public SceneObject? closeButton;
    public RankFireworks? fireWork;

    public List<float> randomNpcScore = new();
    /// <summary>Chooses the judges' band; the lowest applies unless a caller gives one.</summary>
    public int totalScore;
    /// <summary>The fans shown as won; drawn from 500 to 999 at start when 0.</summary>
    public int GetFansNum;
    /// <summary>What each bar fills to; 0 unless a caller gives the show's scores.</summary>
    public int[] barScores = Array.Empty<int>();
    public bool haveShowFinalScore;
    public bool haveShowPefectEffect;
    public bool havePerfectScore;
#pragma warning restore IDE1006

    private Routine? presenting;

    /// <summary>Opens the popup for a show's total and fans (0 draws them), the bars filled to the given scores.</summary>
    public static FinalScorePopup? Open(int totalScore, int fans, params int[] barScores)
    {
        var popup = ZuvoMainController.ShowPopup<FinalScorePopup>(TemplatePath, IModalMaskType.Masked, ZuvoAudioID.None);
        if (popup is null) return null;
        popup.totalScore = totalScore;
        popup.GetFansNum = fans;
        popup.barScores = barScores;
        return popup;
    }

    /// <summary>The debug panel's entry: the verdict for her last contest, its three scores on the bars.</summary>
    public static void OpenForDebug()
    {
        var scores = ZuvoRoot.TryGetInstance<Shell.GameGlobalData>()?.ContestScores ?? new Dictionary<Shell.ScoreType, int>();
        int[] bars = { scores.GetValueOrDefault(Shell.ScoreType.Style), scores.GetValueOrDefault(Shell.ScoreType.Fiteness), scores.GetValueOrDefault(Shell.ScoreType.Floor) };
        Open(bars.Sum(), 0, bars);
    }

    public override void Init()
    {
        base.Init();
        m_PopupKey = TemplatePath;
        if (totalScoreText is not null) totalScoreText.Value = "";
        if (closeButton is not null) closeButton.Transform.LocalScale = Vector3.Zero;
        CalculateScore();
        if (GetFansNum == 0) GetFansNum = RandomSource.Range(500, 1000);
    }

    public void CalculateScore()
    {
        randomNpcScore = JudgeBands.CalculateScore(totalScore);
        havePerfectScore = totalScore >= 200 && randomNpcScore.Contains(10f);
    }

    public override void ShowPopup()
    {
        SetTouch(false);
        base.ShowPopup();
    }

    public override void OnShowFinished()
    {
        presenting = StartRoutine(Present());
        SetTouch(true);
        EngineConsole.Log("FinalScorePopup: the judges score " + string.Join(", ", randomNpcScore.Select(ShowNpcMedal.Written)));
    }

    private int BarScore(int i) => i < barScores.Length ? barScores[i] : 0;

    private IEnumerator Present()
    {
        ZuvoAudio.PlayOnTarget(SceneObject, TickSound, true);
        for (int i = 0; i < allProgress.Length; i++) yield return allProgress[i].SetProgress(BarScore(i));
        for (int i = 0; i < medalImages.Length && i < randomNpcScore.Count; i++)
        {
            medalImages[i].ShowMedal(randomNpcScore[i]);
            yield return new WaitForSeconds(1f);
            if (!haveShowPefectEffect && MathF.Floor(randomNpcScore[i]) > 9) PlayPerfect();
            yield return new WaitForSeconds(0.1f);
        }
        if (totalScoreText is not null)
        {
            var text = totalScoreText;
            Tween.Scale(text.SceneObject, new Vector3(1.2f, 1.2f, 1f), 0.07f).SetLoopPingPong();
            Tween.Value(SceneObject, 0, GetFansNum, CountSeconds, v => text.Value = Fans((int)MathF.Round(v)));
        }
        yield return new WaitForSeconds(CountSeconds);
        ZuvoAudio.StopOnTarget(SceneObject);
        if (totalScoreText is not null)
        {
            Tween.Cancel(totalScoreText.SceneObject);
            totalScoreText.SceneObject.Transform.LocalScale = Vector3.One;
            totalScoreText.Value = Fans(GetFansNum);
        }
        if (closeButton is not null) Tween.Scale(closeButton, Vector3.One, 0.5f).SetEase(EaseType.easeOutElastic);
        haveShowFinalScore = true;
        presenting = null;
        EngineConsole.Log("FinalScorePopup: " + Fans(GetFansNum) + " fans");
    }

    public static string Fans(int n) => "+" + n.ToString(CultureInfo.InvariantCulture);

    private void PlayPerfect()
    {
        haveShowPefectEffect = true;
        fireWork?.Play();
        ZuvoAudio.PlaySound(ApplauseSound, false);
    }

    /// <summary>Stops the show and puts every bar, card and count in its final state; a second skip does nothing.</summary>
    public void ShowFinalScore()
    {
        if (haveShowFinalScore) return;
        haveShowFinalScore = true;
        if (presenting is not null) StopRoutine(presenting);
        presenting = null;
        Tween.Cancel(SceneObject);
        ZuvoAudio.StopOnTarget(SceneObject);
        if (totalScoreText is not null)
        {
            Tween.Cancel(totalScoreText.SceneObject);
            totalScoreText.SceneObject.Transform.LocalScale = Vector3.One;
            totalScoreText.Value = Fans(GetFansNum);
        }
        if (closeButton is not null)
        {
            Tween.Cancel(closeButton);
            closeButton.Transform.LocalScale = Vector3.One;
        }
        for (int i = 0; i < allProgress.Length; i++) allProgress[i].SetProgressNoAnim(BarScore(i));
        for (int i = 0; i < medalImages.Length && i < randomNpcScore.Count; i++) medalImages[i].ShowMedalNoAnim(randomNpcScore[i]);
        if (havePerfectScore && !haveShowPefectEffect) PlayPerfect();
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        base.OnButtonClickWithButtonName(buttonName);
        if (buttonName == SkipKey) ShowFinalScore();
    }

    /// <summary>Swallowed while touches are closed; skips to the end first, closes afterwards.</summary>
    public override bool OnBackButtonPress()
    {
        if (!(ZuvoMainController.Instance?.TouchEnable ?? true)) return true;
        if (!haveShowFinalScore)
        {
            ShowFinalScore();
            return true;
        }
        return base.OnBackButtonPress();
    }

    private static void SetTouch(bool open)
    {
        if (ZuvoMainController.Instance is { } controller) controller.TouchEnable = open;
    }
}

/*
 * Shows one judge's score on a card, either animated or at once. Start shrinks the card to nothing
 * and hides the badge, so a card put up by ShowMedalNoAnim before Start has run would vanish
 * again. ShowMedal then scales the card up and brings in the badge only when that tween completes,
 * while ShowMedalNoAnim sets the end state directly.
 */
using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Contest;

/// <summary>A judge's score card: it pops up with a sparkle and, for a 10, a "Perfect!" badge.</summary>
public class ShowNpcMedal : Behaviour
{
    public const string EffectTemplate = "particle/medalShowEffect";

#pragma warning disable IDE1006
    public SceneObject? mainPanel;
    public Image? medalImage;
    public Text? myScoreNum;
    public SceneObject? perfectTips;
#pragma warning restore IDE1006

    protected override void Start()
    {
        if (mainPanel is not null) mainPanel.Transform.LocalScale = Vector3.Zero;
        perfectTips?.SetActive(false);
    }

    /// <summary>The score written with one decimal, kept between 0 and 10.</summary>
    public static string Written(float score) => Math.Clamp(score, 0f, 10f).ToString("F1", CultureInfo.InvariantCulture);

    public void ShowMedal(float score)
    {
        // Rounding down keeps the badge for a full 10: 9.9 gives 9 and fails the test in the
        // callback below.
        int p = (int)MathF.Floor(score);
        if (myScoreNum is not null) myScoreNum.Value = Written(score);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_03, false);
        if (ZuvoLoad.Instantiate<RankFireworks>(EffectTemplate, Transform, ZuvoLoad.TransStayOption.Local) is { } sparkle)
        {
            sparkle.Transform.LocalPosition = new Vector3(0, 55, 0);
            sparkle.Play();
        }
        // The badge hangs on the panel's tween, so without a panel it is not shown either.
        if (mainPanel is null) return;
        Tween.Scale(mainPanel, Vector3.One, 0.6f).SetOnComplete(() =>
        {
            if (p < 10 || perfectTips is null) return;
            perfectTips.SetActive(true);
            // Starts at four times its size and shrinks onto the card.
            perfectTips.Transform.LocalScale = new Vector3(4, 4, 1);
            Tween.Scale(perfectTips, Vector3.One, 0.3f);
        });
    }

    public void ShowMedalNoAnim(float score)
    {
        // Tweens still running from ShowMedal would go on changing the scales set below, so they
        // are cancelled first.
        Tween.Cancel(mainPanel);
        Tween.Cancel(perfectTips);
        float shown = Math.Clamp(score, 0f, 10f);
        if (myScoreNum is not null) myScoreNum.Value = Written(score);
        if (mainPanel is not null) mainPanel.Transform.LocalScale = Vector3.One;
        if ((int)MathF.Floor(shown) != 10 || perfectTips is null) return;
        perfectTips.SetActive(true);
        perfectTips.Transform.LocalScale = Vector3.One;
    }
}

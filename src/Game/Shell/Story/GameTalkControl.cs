/*
 * Plays one line of contest talk from opening to closing as a chain of timed routines. ShowTalk
 * sets up the bubble and starts ShowRoutine, which goes on to CountDown when the type is
 * DanceDialog_DanceResult. HideRoutine does the closing, started by HideTalk or by the end of the
 * countdown, and dispatches talkDialogCloseSignal with the type ShowTalk stored. Touch is switched
 * off while the bubble opens or closes and back on afterwards.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Shell;

/// <summary>
/// The contest's talk bubble: the speaker slides up, the bubble pops open with a line, and it either waits for OK
/// ("Talk_ok") or counts 3, 2, 1 by itself; when it has closed it tells the contest.
/// </summary>
public class GameTalkControl : GameView
{
    public const string OkKey = "Talk_ok";
    /// <summary>
    /// GameTalkTemplate makes the figure 360 tall, so a centre at -200 puts its top at -20, just
    /// under the bottom edge that y is measured from.
    /// </summary>
    public const float HiddenY = -200f;

#pragma warning disable IDE1006
    public SceneObject? m_People;
    public SceneObject? m_TalkParent;
    public Text? m_Talk_01;
    public Text? m_Talk_02;
    public SceneObject? m_BtnOkObj;
    public SceneObject? m_Tip;
    public float PosY = 160f;

    [Inject] public GameTalkDialogCloseSignal? talkDialogCloseSignal { get; set; }
    [Inject] public ZuvoUIButtonClickSignal? uiButtonClickSignal { get; set; }

    public DanceDialogType m_CurDialogType;
    public bool dialogIsShow;
#pragma warning restore IDE1006

    public bool DialogIsShow => dialogIsShow;

    // The opening (with the countdown it leads to), stopped when the bubble is hidden before it has finished.
    private Routine? opening;

    public override void AddListeners()
    {
        base.AddListeners();
        uiButtonClickSignal?.AddListener(OnUIButtonClick);
    }

    public override void RemoveListeners()
    {
        uiButtonClickSignal?.RemoveListener(OnUIButtonClick);
        base.RemoveListeners();
    }

    public void ShowTalk(string text, DanceDialogType dialogType)
    {
        m_CurDialogType = dialogType;
        if (m_Talk_01 is not null) m_Talk_01.Value = text;
        bool countdown = dialogType == DanceDialogType.DanceDialog_DanceResult;
        m_BtnOkObj?.SetActive(!countdown);
        if (m_Talk_02 is not null)
        {
            // Empties the badge so that the last digit of an earlier countdown does not show while
            // the bubble opens.
            if (countdown) m_Talk_02.Value = "";
            m_Talk_02.SceneObject.SetActive(countdown);
        }
        m_Tip?.SetActive(!countdown);
        // An opening still running has to end first, or two routines would move the same objects
        // and both could go on to a countdown.
        StopOpening();
        opening = StartRoutine(ShowRoutine());
    }

    /// <summary>Closes the bubble, also one still opening or counting: what it was doing stops, so it cannot pop open again.</summary>
    public void HideTalk()
    {
        // The stopped opening may have left touch off; HideRoutine switches it on again at its
        // end.
        StopOpening();
        if (m_TalkParent is not null) Tween.Cancel(m_TalkParent);
        StartRoutine(HideRoutine());
    }

    public void OnUIButtonClick(ZuvoUINormalButton? button)
    {
        if (button?.ButtonKey == OkKey) HideTalk();
    }

    private void StopOpening()
    {
        if (opening is not null) StopRoutine(opening);
        opening = null;
    }

    private IEnumerator ShowRoutine()
    {
        dialogIsShow = true;
        SetTouch(false);
        if (m_People is not null) Tween.MoveLocalY(m_People, PosY, 0.5f);
        // Waits exactly as long as the slide takes, so the bubble opens beside a speaker already
        // in place.
        yield return new WaitForSeconds(0.5f);
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_01, false);
        if (m_TalkParent is not null) Tween.Scale(m_TalkParent, Vector3.One, 0.5f).SetEase(EaseType.easeOutBack);
        yield return new WaitForSeconds(0.5f);
        SetTouch(true);
        if (m_CurDialogType == DanceDialogType.DanceDialog_DanceResult) yield return CountDown();
        opening = null;
    }

    /// <summary>
    /// Each digit shrinks from three times its size within 0.5 s and stays until its second is up,
    /// so the count lasts 3 s.
    /// </summary>
    private IEnumerator CountDown()
    {
        foreach (string digit in new[] { "3", "2", "1" })
        {
            if (m_Talk_02 is not null)
            {
                m_Talk_02.Value = digit;
                m_Talk_02.Transform.LocalScale = Vector3.One * 3f;
                Tween.Scale(m_Talk_02.SceneObject, Vector3.One, 0.5f).SetEase(EaseType.easeOutBack);
            }
            ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_20, false);
            yield return new WaitForSeconds(1f);
        }
        // Started as a routine of its own, outside the one held in opening, so a later StopOpening
        // does not cut the closing short before its signal.
        StartRoutine(HideRoutine());
    }

    private IEnumerator HideRoutine()
    {
        m_Tip?.SetActive(false);
        SetTouch(false);
        if (m_TalkParent is not null) Tween.Scale(m_TalkParent, Vector3.Zero, 0.5f).SetEase(EaseType.easeInBack);
        yield return new WaitForSeconds(0.5f);
        if (m_People is not null) Tween.MoveLocalY(m_People, HiddenY, 0.5f);
        // Slightly longer than the 0.5 s slide, so the signal goes out once the speaker is down,
        // 1.1 s after the closing began.
        yield return new WaitForSeconds(0.6f);
        talkDialogCloseSignal?.Dispatch(m_CurDialogType);
        SetTouch(true);
        dialogIsShow = false;
    }

    private static void SetTouch(bool enable)
    {
        if (ZuvoMainController.Instance is { } controller) controller.TouchEnable = enable;
    }
}

/*
 * Plays out a vote over a running replay, driven by two signals: the popup's own bar timer and the
 * director's play and finish events. Init subscribes to the director and starts the bar; Clean
 * undoes the subscriptions. A vote sets m_CanClosePop and the bar's end sets m_PlayFinish, and a
 * button press with both set closes after a one-second pause. The director's finish event closes
 * at once if a vote exists. Both ways share _closing, so only the first one closes the popup.
 */
using System.Collections;
using System.Globalization;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Performance;

/// <summary>
/// The vote popup over a ranking replay: the clip, the performer's name, a 15-second bar and three vote buttons.
/// The vote is only shown; the popup closes once the player has voted and the clip is over, ending the replay.
/// </summary>
public class GameDanceVideoPopup : ZuvoGenericPopupBase
{
    public const string TemplatePath = GameRecordManage.VotePopupPath;

#pragma warning disable IDE1006
    public GameRecordManage? recordVideoManage { get; set; }
    public GameGlobalData? gameGlobalData { get; set; }

    public SceneObject[] m_Vote = [];
    public SceneObject? m_PlayBtn;
    public SceneObject? m_ReplayBtn;
    public Text? m_VideoName;
    public Text? m_VideoTime;
    public Image? m_VideoBar;
    public Image? m_VideoBar_01;
    public SceneObject? m_Tip;
    public RawImage? m_RowImage;

    public int m_VoteNum;
    /// <summary>
    /// Set by a vote and not cleared again, so a replay started after voting can still end in
    /// closing.
    /// </summary>
    public bool m_CanClosePop;
    public bool m_PlayFinish;
#pragma warning restore IDE1006

    /// <summary>
    /// Id of the running bar tween; int.MaxValue means none is running.
    /// </summary>
    private int _bar = int.MaxValue;
    private bool _closing;

    public override void OnRegister()
    {
        // A director or data object assigned beforehand is kept; the lookup only fills a gap.
        recordVideoManage ??= ZuvoRoot.TryGetInstance<GameRecordManage>();
        gameGlobalData ??= ZuvoRoot.TryGetInstance<GameGlobalData>();
        base.OnRegister();
    }

    public override void Init()
    {
        base.Init();
        m_PlayBtn?.SetActive(false);
        m_ReplayBtn?.SetActive(false);
        m_Tip?.SetActive(false);
        if (m_VideoName is not null) m_VideoName.Value = recordVideoManage?.ClipName ?? "";
        if (m_RowImage is not null) m_RowImage.Texture = recordVideoManage?.m_RenderTexture;
        if (recordVideoManage is { } director)
        {
            director.RecordVideoFinish += OnRecordVideoFinish;
            director.RecordVideoPlay += ShowVideoBar;
        }
        // Started here directly, so the bar also runs when there is no director to raise
        // RecordVideoPlay.
        ShowVideoBar();
        ShowVotes();
    }

    public override void Clean()
    {
        if (recordVideoManage is { } director)
        {
            director.RecordVideoFinish -= OnRecordVideoFinish;
            director.RecordVideoPlay -= ShowVideoBar;
        }
        if (m_RowImage is not null) m_RowImage.Texture = null;
        base.Clean();
    }

    public override void ClosePopup()
    {
        recordVideoManage?.CleanVideo();
        base.ClosePopup();
    }

    /// <summary>Runs the 15-second bar and read-out from the start.</summary>
    public void ShowVideoBar()
    {
        m_PlayFinish = false;
        // A replay can restart the bar midway; without the cancel, two tweens would write the same
        // bars and read-out.
        if (_bar != int.MaxValue) Tween.Cancel(_bar);
        _bar = Tween.Value(SceneObject, 0f, GameRecordManage.PopupSeconds, GameRecordManage.PopupSeconds, v =>
        {
            if (m_VideoTime is not null) m_VideoTime.Value = string.Format(CultureInfo.InvariantCulture, "00:{0:D2}", (int)v);
            // This bar runs a tenth of the width ahead: at half time it is set to 0.6 while
            // m_VideoBar is set to 0.5. The read-out drops fractions, so 7.5 seconds shows as
            // "00:07".
            if (m_VideoBar_01 is not null) m_VideoBar_01.FillAmount = v / GameRecordManage.PopupSeconds + 0.1f;
            if (m_VideoBar is not null) m_VideoBar.FillAmount = v / GameRecordManage.PopupSeconds;
        }).SetOnComplete(() =>
        {
            _bar = int.MaxValue;
            m_PlayFinish = true;
            if (!m_CanClosePop) m_Tip?.SetActive(true);
        }).Id;
    }

    public override void OnButtonClickWithButtonName(string buttonName)
    {
        base.OnButtonClickWithButtonName(buttonName);
        switch (buttonName)
        {
            case "DanceVote01": Vote(1); break;
            case "DanceVote02": Vote(2); break;
            case "DanceVote03": Vote(3); break;
            case "VideoRePlay":
                m_ReplayBtn?.SetActive(false);
                recordVideoManage?.PlayDance();
                break;
        }
        // Checked after the switch so that a vote cast once the bar has ended closes the popup
        // with that same press. A vote cast earlier is only noted, and closing waits for a later
        // press or the clip's finish event.
        if (m_CanClosePop && m_PlayFinish && !_closing)
        {
            m_Tip?.SetActive(false);
            StartRoutine(CloseLater());
        }
        ShowVotes();
    }

    private void Vote(int marks)
    {
        m_VoteNum = marks;
        m_Tip?.SetActive(false);
        m_CanClosePop = true;
    }

    private void ShowVotes()
    {
        // Lights the stars from the left up to the vote: 2 shows the first two and hides the
        // third, 0 hides them all.
        for (int i = 0; i < m_Vote.Length; i++) m_Vote[i].SetActive(i < m_VoteNum);
    }

    private IEnumerator CloseLater()
    {
        _closing = true;
        // Touches are shut off during the pause, which leaves the chosen stars in view for a
        // second; the gate has to open again afterwards because it is not this popup's own state.
        TouchGate.Open = false;
        yield return new WaitForSeconds(1f);
        CloseBtnClick();
        TouchGate.Open = true;
    }

    /// <summary>The clip has ended: the replay button shows, and a player who has voted sees the popup close.</summary>
    public void OnRecordVideoFinish()
    {
        m_ReplayBtn?.SetActive(true);
        if (!m_CanClosePop || _closing) return;
        m_Tip?.SetActive(false);
        _closing = true;
        CloseBtnClick();
    }
}

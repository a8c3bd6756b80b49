using System.Collections;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Performance;

// The timed sequences of a replay: the full show of a match, danced as the contest dances it, and the popup's short
// skill run.
public partial class GameRecordManage
{
    public const string StartClip = PerformanceChoreography.CameraFolder + "camera@camera_start";

    /// <summary>How long the popup run's lead takes to turn to the arena's far border between skills.</summary>
    public const float PopupTurnSeconds = 0.6f;

    /// <summary>The jump-sound tracker of popup mode; the 15-second cut stops its run before the run removes it.</summary>
    public FootSoundControl? soundControl;

#pragma warning disable IDE1006
    /// <summary>The walk onto the mat and the last steps to the places, one child per gymnast of a full team.</summary>
    public Animation? walkInAnim1;
    public Animation? walkInAnim2;
#pragma warning restore IDE1006

    private PerformanceChoreography? choreography;

    /// <summary>How the replayed performances are staged: the contest's own choreography, on the replay's stage, for the recorded team.</summary>
    public PerformanceChoreography Choreography
    {
        get
        {
            contestData ??= new Contest.ContestData();
            choreography ??= new PerformanceChoreography(this, contestData)
            {
                TeamIndex = () => PlayerScene?.SelectTeamIndex ?? 0,
                LogKept = () => true,
                Log = Step,
            };
            return choreography.On(contestData, CameraAnimRoot, borderParent, walkInAnim1, walkInAnim2, _recordGymnastControl);
        }
    }

    private void Step(string step)
    {
        ShowSteps.Add(step);
        EngineConsole.Log("GameRecordManage: " + step);
    }

    /// <summary>The full show: versus panel, the player's routine, the opponent's turn and routine, applause.</summary>
    private IEnumerator InitDance()
    {
        var staging = Choreography;
        Show(_recordGymnastControl, false);
        GameCameraAniControl.CreateCameraAnim(StartClip, CameraAnimRoot);
        Step("start");
        yield return new WaitForSeconds(3f);
        Step("versus round " + (recordVideoData?.RoundNum ?? 0));
        Routine? versus = null;
        if (_vsPanelControl is not null && curRaceInfo is not null)
        {
            _vsPanelControl.SceneObject.SetActive(true);
            versus = StartRoutine(_vsPanelControl.ShowCountry(curRaceInfo, recordVideoData?.RoundNum ?? 0));
        }
        yield return new WaitForSeconds(6f);
        if (versus is not null) StopRoutine(versus);
        _vsPanelControl?.SceneObject.SetActive(false);
        _scorePanel?.SceneObject.SetActive(curRaceInfo is not null);
        GameCameraAniControl.ClearCameraAnim();
        PlayBgMusic();
        yield return staging.DanceFlow(Nullable(PlayerScene?.m_CurPlayerSkillData), _myTeammateRoles, _recordGymnastControl, null);
        GameCameraAniControl.CreateCameraAnim(StartClip, CameraAnimRoot);
        yield return new WaitForSeconds(0.5f);
        Show(_recordGymnastControl, false);
        if (IsLowDevice || _opponentGymnast is null)
        {
            GameCameraAniControl.ClearCameraAnim();
            Step("end");
            CleanVideo();
            yield break;
        }
        Step("turn " + curRaceInfo?.country2?.countryCode);
        if (_turnPanelControl is not null && curRaceInfo?.country2 is { } other)
        {
            _turnPanelControl.SceneObject.SetActive(true);
            _turnPanelControl.Play(other);
        }
        yield return new WaitForSeconds(1.5f);
        _turnPanelControl?.SceneObject.SetActive(false);
        GameCameraAniControl.ClearCameraAnim();
        var opponentSkills = gameGlobalData?.GetRandomAnimData(2) ?? [];
        yield return staging.DanceFlow(Nullable(opponentSkills), _opponentTeammateRoles, _opponentGymnast, null);
        yield return WaitForEndOfFrame.Instance;
        Show(_opponentGymnast, false);
        ZuvoAudio.PlaySound(PerformanceChoreography.ApplauseSound, false);
        Step("applause");
        GameCameraAniControl.CreateCameraAnim(StartClip, CameraAnimRoot);
        yield return new WaitForSeconds(1f);
        GameCameraAniControl.ClearCameraAnim();
        Step("end");
        CleanVideo();
    }

    private static List<GameSkillsData?> Nullable(List<GameSkillsData>? skills) => skills is null ? [] : [.. skills];

    /// <summary>
    /// The popup's run: the lead's skills back to back, each until its camera path has played, turning to the
    /// arena's far border between them, until the 15-second timer cuts it off.
    /// </summary>
    private IEnumerator InitDancePopup(List<GameSkillsData>? skills)
    {
        var lead = _recordGymnastControl;
        if (lead is null) yield break;
        var staging = Choreography;
        Show(lead, true);
        staging.UpdateCameraAnimPos(lead.Transform);
        var sounds = NewJumpSounds(lead);
        for (int i = 0; i < (skills?.Count ?? 0); i++)
        {
            // A missing skill is skipped here as in the full show.
            if (skills![i] is not { } skill) continue;
            Step("skill " + i + " (" + skill.m_Index + ")");
            staging.PlaySkill(lead, skill);
            var clip = GameCameraAniControl.CreateCameraAnim(skill.m_AniCameraPath, CameraAnimRoot);
            if (i % 2 == 1) staging.CheerAfter(skill.cheerTime, i);
            float waited = 0;
            while (clip.IsPlaying && waited < skill.m_AniTime)
            {
                waited += Time.DeltaTime;
                yield return null;
                staging.FollowOnRoute(lead);
            }
            staging.UpgradeStandPosition(lead);
            var angles = lead.Transform.LocalEulerAngles;
            Tween.RotateLocal(lead.SceneObject, angles with { Y = staging.GetEnsureDir(lead.Transform).Y }, PopupTurnSeconds);
            yield return new WaitForSeconds(PopupTurnSeconds);
            staging.UpgradeStandPosition(lead);
        }
        DropJumpSounds(sounds);
        _popupRun = null;
    }

    /// <summary>The jump-sound tracker following the lead, in place of one a cut-off or restarted run left.</summary>
    private FootSoundControl NewJumpSounds(MainGymnastControl lead)
    {
        DropJumpSounds(soundControl);
        return soundControl = FootSoundControl.Follow(Transform, lead.Role?.Transform);
    }

    private void DropJumpSounds(FootSoundControl? tracker)
    {
        if (tracker is not null && IsAlive(tracker)) Destroy(tracker.SceneObject);
        if (ReferenceEquals(tracker, soundControl)) soundControl = null;
    }

    /// <summary>The crowd's cheer due in a skill is played when its time comes.</summary>
    protected override void Update()
    {
        base.Update();
        if (m_IsVideoing) choreography?.CheerWhenDue();
    }

    private static void Show(DummyGymnastControl? actor, bool shown) => actor?.SceneObject.SetActive(shown);
}

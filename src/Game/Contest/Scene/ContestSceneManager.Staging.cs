using System.Collections;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

// The skill preview on her for the routine panel, and the choreography her performances and the rival's are staged by.
public partial class ContestSceneManager
{
    private Routine? previewRoutine;

    /// <summary>A skill button of the routine panel: the panel's own preview stops and the skill is previewed on her.</summary>
    public void OnDanceSkillItemBtnClick(GameSkillsData skill)
    {
        StopPanelPreview?.Invoke();
        ShowCurSkill(skill);
    }

    /// <summary>A tap on a skill of the routine panel's list previews the skill on her.</summary>
    private void OnSkillItemClick(Component? item, Component? slot)
    {
        if (item is GameDanceSkillListItemButton { DanceSkillData: { } skill }) OnDanceSkillItemBtnClick(skill);
    }

    /// <summary>The routine panel previews its skills on her and is stopped when one of its skills is previewed here.</summary>
    private void HookRoutinePanel()
    {
        if (SceneObject.FindFirst<GameDanceSelectDanceUIControl>(includeInactive: true) is not { } panel) return;
        panel.ShowSkillOnGymnast ??= ShowCurSkill;
        StopPanelPreview ??= panel.StopCurSelectSkill;
    }

    /// <summary>Stops the routine panel's own preview; set by the routine panel.</summary>
    public Action? StopPanelPreview { get; set; }

    /// <summary>Previews the skill on her, stopping a preview that runs.</summary>
    public void ShowCurSkill(GameSkillsData skill)
    {
        StopPreview();
        previewRoutine = StartStaging(ShowSkillDanceAni(skill));
    }

    /// <summary>Stops the running preview, if any; every step change does.</summary>
    public void StopPreview()
    {
        if (previewRoutine is not null) StopRoutine(previewRoutine);
        previewRoutine = null;
    }

    public IEnumerator ShowSkillDanceAni(GameSkillsData skill)
    {
        var lead = _mainGymnastControl;
        if (lead is null) yield break;
        if (contestData.GetDanceAnim(skill.m_Index) is { } set)
        {
            Choreography.PlaySkill(lead, skill);
            GameCameraAniControl.CreateCameraAnim(skill.m_AniCameraPath, CameraAnimRoot);
            yield return new WaitForSeconds(Choreography.Length(set, skill.m_AniTime));
        }
        lead.Play(contestData.StandBy);
        lead.ResetPosition();
        GameCameraAniControl.ClearCameraAnim();
        PlaceCamera(DanceCameraPosition, DanceCameraRotation);
    }

    private PerformanceChoreography? choreography;

    /// <summary>
    /// How her performances and the rival's are staged on this stage: the moves measured on her role, the group
    /// routine of the team she chose, her progress on the play-dance strip.
    /// </summary>
    public PerformanceChoreography Choreography
    {
        get
        {
            choreography ??= new PerformanceChoreography(this, contestData)
            {
                TeamIndex = () => contestData.SelectTeamIndex,
                MeasuringRole = () => PlayerRole,
                SetProgress = (slot, share) => SetProgress?.Invoke(slot, share),
                LogKept = () => EngineConsole.Keeps(LogLevel.Log),
                Log = step => EngineConsole.Log("ContestSceneManager: " + step),
            };
            return choreography.On(contestData, CameraAnimRoot, borderParent, walkInAnim1, walkInAnim2, _mainGymnastControl);
        }
    }

    /// <summary>Fills slot i's progress in the play-dance strip (0 to 1); set by the play-dance controls.</summary>
    public Action<int, float>? SetProgress { get; set; }

    /// <summary>The cheer due, and debug keys: O plays a random start pose on her, P a random end pose.</summary>
    protected override void Update()
    {
        base.Update();
        choreography?.CheerWhenDue();
        if (_mainGymnastControl is not { } lead) return;
        if (Input.GetKeyDown(Key.O)) Choreography.PlayRandomStartAnim(lead);
        if (Input.GetKeyDown(Key.P)) Choreography.PlayRandomEndAnim(lead);
    }
}

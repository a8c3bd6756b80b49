using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Performance;

/// <summary>
/// Plays the contest's part on the routine stage: the dance design step with the routine panel, the routine danced
/// on the mat skill by skill, the picture of the last pose and the save step; then it goes back to the map.
/// </summary>
public class RoutineStageDirector : Behaviour
{
    public const float PictureRatio = 0.5f;
    public const float HopHeight = 0.35f;

#pragma warning disable IDE1006
    public ContestSceneManager? manager;
    public GameDanceSelectDanceUIControl? panel;
    public DancePosControl? stagePoints;
    public Transform? dancer;
#pragma warning restore IDE1006

    private ZuvoUIButtonClickSignal? _clicks;
    private Routine? _dance;

    /// <summary>True while the routine is being danced.</summary>
    public bool Dancing => _dance is not null;

    protected override void Start()
    {
        if (manager is null) return;
        // The stage saves the routine and dances it itself, without the contest's star sequence.
        manager.todance = true;
        manager.StepEntered += OnStep;
        if (panel is not null) panel.ShowSkillOnGymnast = MoveOnStage;
        _clicks = ZuvoRoot.TryGetInstance<ZuvoUIButtonClickSignal>();
        _clicks?.AddListener(OnClick);
        if (manager.contestData is { } contest && contest.CurrentRaceInfo is null)
        {
            var countries = CountryJsonData.Instance;
            contest.CurrentRaceInfo = new TournamentInfo
            {
                country1 = new CountryInfo(countries.RecordCountryCode, true),
                country2 = new CountryInfo(countries.GetRadnomCountryCode(), false),
            };
            contest.RoundNum = 1;
        }
    }

    protected override void OnDestroy()
    {
        _clicks?.RemoveListener(OnClick);
        if (manager is not null) manager.StepEntered -= OnStep;
    }

    private void OnClick(ZuvoUINormalButton button)
    {
        if (button.UseButtonID || button.ButtonKey != "ToDance" || panel is null || !panel.IsFillOver() || _dance is not null) return;
        panel.SaveSelectSkill();
        _dance = StartRoutine(Dance());
    }

    private void OnStep(ContestStep step)
    {
        if (step == ContestStep.ShowFinalScore) ZuvoMainController.EnterScene(ZuvoSceneID.Map);
    }

    private IEnumerator Dance()
    {
        var contest = manager!.contestData;
        manager.stepSignal.Dispatch(ContestStep.PlayDance);
        ResetDancer();
        foreach (var skill in contest.m_SelectSkills)
        {
            MoveOnStage(skill);
            yield return new WaitForSeconds(skill.m_AniTime);
        }
        contest.SelectRibbonIndex = contest.MainRoleSelectRibbonIndex;
        contest.SelectTeamIndex = contest.SelectTeamIndex is >= 1 and <= 3 ? contest.SelectTeamIndex : 1;
        contest.m_CurVideoImage = ZVShot.GetScreenShot(PictureRatio);
        manager.stepSignal.Dispatch(ContestStep.SaveVideo);
    }

    private void ResetDancer()
    {
        if (dancer is null || stagePoints is null) return;
        stagePoints.CurPointIndex = 0;
        dancer.LocalPosition = stagePoints.GetCurPoint;
    }

    /// <summary>The gymnast travels to the skill's next stage point, twirling and hopping on her way.</summary>
    public void MoveOnStage(GameSkillsData skill)
    {
        if (dancer is null || stagePoints is null) return;
        var target = stagePoints.GetTargetPoint(skill.m_moveType, out int index);
        stagePoints.CurPointIndex = index;
        var obj = dancer.SceneObject;
        Tween.Cancel(obj);
        float travel = MathF.Min(skill.m_AniTime * 0.5f, 3f);
        Tween.MoveLocal(obj, target, travel).SetEase(EaseType.easeInOutSine);
        Tween.RotateLocal(obj, new Vector3(0, dancer.LocalEulerAngles.Y + 720f, 0), travel).SetEase(EaseType.easeInOutSine);
        Tween.MoveLocalY(obj, HopHeight, 0.3f).SetLoopPingPong(2 * (int)(skill.m_AniTime / 0.6f));
    }
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

// How a performance is staged around the gymnasts: the skill preview on her for the routine panel, the walk-in,
// the start and end poses, each skill with its camera path, and her team's group routine in the middle of hers.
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
            PlaySkill(lead, skill);
            GameCameraAniControl.CreateCameraAnim(skill.m_AniCameraPath, CameraAnimRoot);
            yield return new WaitForSeconds(Length(set, skill.m_AniTime));
        }
        lead.Play(contestData.StandBy);
        lead.ResetPosition();
        GameCameraAniControl.ClearCameraAnim();
        PlaceCamera(DanceCameraPosition, DanceCameraRotation);
    }

    private void PlaySkill(MainGymnastControl actor, GameSkillsData skill)
    {
        if (contestData.GetDanceAnim(skill.m_Index) is not { } set) return;
        string route = contestData.GetDanceMoveAnim(skill.m_Index);
        if (string.IsNullOrEmpty(route)) actor.Play(set);
        else actor.Play(set, route);
    }

    /// <summary>The seconds a pair's character clip lasts, measured on her role; the fallback where no role measures it.</summary>
    public float Length(PropAnimSet set, float fallback)
    {
        float length = PlayerRole?.Animation is { } animation ? animation.GetAnimatinClipLength(set.characterAnim) : 0f;
        return length > 0 ? length : fallback;
    }

    /// <summary>The actor takes over where her animations left her role, so the next animation starts there.</summary>
    public void UpgradeStandPosition(DummyGymnastControl actor)
    {
        var at = actor.Role?.Transform ?? (actor as MainGymnastControl)?._moveElementPaent?.Transform;
        if (at is not null)
        {
            var position = at.Position;
            var rotation = at.Rotation;
            actor.Transform.Position = position;
            actor.Transform.Rotation = rotation;
        }
        UpdateCameraAnimPos(actor.Transform);
        actor.ResetPosition();
    }

    /// <summary>Plays a pose pair on the actor with its camera path around her; returns the pose's length.</summary>
    public float ShowPoseAnim(PropAnimSet set, string cameraPath, string? route, MainGymnastControl actor)
    {
        float length = Length(set, PoseSeconds);
        if (string.IsNullOrEmpty(route)) actor.Play(set);
        else actor.Play(set, route);
        GameCameraAniControl.CreateCameraAnim(CameraFolder + cameraPath, CameraAnimRoot);
        return length;
    }

    public const float PoseSeconds = 2f;

    public float PlayRandomStartAnim(MainGymnastControl actor) => RandomPose(actor, RandomSource.Range(2, 5), "ribbon_start_{0:D2}", "start_{0:D2}", "camera@ribbon_start_{0:D2}");

    public float PlayRandomEndAnim(MainGymnastControl actor) => RandomPose(actor, RandomSource.Range(1, 6), "ribbon_end_{0:D2}", "end_{0:D2}", "camera@ribbon_end_{0:D2}");

    private float RandomPose(MainGymnastControl actor, int n, string character, string prop, string camera)
    {
        string Fill(string format) => string.Format(CultureInfo.InvariantCulture, format, n);
        return ShowPoseAnim(new PropAnimSet(new ZVAnimationData(Fill(character), "", WrapMode.Once), Fill(prop)), Fill(camera), null, actor);
    }

    /// <summary>
    /// Plays a walk path: the first child leads the actor, the next ones her teammates in order, each following its
    /// child's position and turn after every physics step until the path has played.
    /// </summary>
    public static IEnumerator showWakInAnim(Animation? walk, DummyGymnastControl?[]? teammates, DummyGymnastControl actor)
    {
        if (walk is null) yield break;
        walk.Rewind();
        walk.Play();
        do
        {
            yield return WaitForFixedUpdate.Instance;
            var path = walk.Transform;
            int count = teammates is null ? 1 : Math.Min(path.ChildCount, teammates.Length + 1);
            for (int i = 0; i < count && i < path.ChildCount; i++)
            {
                var gymnast = i == 0 ? actor : teammates![i - 1];
                if (gymnast is null) continue;
                var child = path.GetChild(i);
                gymnast.Transform.LocalPosition = child.LocalPosition;
                var angles = child.LocalEulerAngles;
                gymnast.Transform.LocalEulerAngles = new Vector3(0, angles.Y, angles.Z);
            }
        }
        while (walk.IsPlaying);
    }

    /// <summary>The angles of looking from the target at the border point farthest from it (the first unless another is strictly farther).</summary>
    public Vector3 GetEnsureDir(Transform target)
    {
        if (borderParent is not { ChildCount: > 0 } border) return target.EulerAngles;
        return LookAngles(FarthestChild(border, target.Position).Position - target.Position);
    }

    /// <summary>The child of the border farthest from the point: the first unless another is strictly farther.</summary>
    public static Transform FarthestChild(Transform border, Vector3 at)
    {
        var far = border.GetChild(0);
        float best = Vector3.Distance(far.Position, at);
        for (int i = 1; i < border.ChildCount; i++)
        {
            float d = Vector3.Distance(border.GetChild(i).Position, at);
            if (d > best)
            {
                best = d;
                far = border.GetChild(i);
            }
        }
        return far;
    }

    /// <summary>The euler angles (degrees) that turn +z to the direction.</summary>
    public static Vector3 LookAngles(Vector3 direction)
    {
        float flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        const float deg = 180f / MathF.PI;
        return new Vector3(-MathF.Atan2(direction.Y, flat) * deg, MathF.Atan2(direction.X, direction.Z) * deg, 0);
    }

    /// <summary>The actor plays the list's first pair and teammate k pair k + 1; returns the first pair's length.</summary>
    public float TeamAnim(List<PropAnimSet>? sets, DummyGymnastControl actor, DummyGymnastControl?[] teammates)
    {
        if (sets is not { Count: > 0 }) return 0f;
        actor.Play(sets[0]);
        for (int k = 0; k < teammates.Length && k + 1 < sets.Count; k++) teammates[k]?.Play(sets[k + 1]);
        return Length(sets[0], GroupSeconds);
    }

    public const float GroupSeconds = 2.5f;

    private readonly WaitForSeconds teamWait = new(0f);
    private readonly Dictionary<int, string[]> teamCameraPaths = new();

    private WaitForSeconds TeamWait(float seconds)
    {
        teamWait.Seconds = seconds;
        return teamWait;
    }

    /// <summary>Every camera clip of the routine is made as it begins, so none is made as its skill or the group starts.</summary>
    private void PrepareCameras(List<GameSkillsData?> skills, bool withTeam)
    {
        foreach (var skill in skills)
            if (skill is not null) GameCameraAniControl.PrepareCameraAnim(skill.m_AniCameraPath, CameraAnimRoot);
        if (!withTeam) return;
        foreach (var path in TeamCameraPaths(contestData.SelectTeamIndex)) GameCameraAniControl.PrepareCameraAnim(path, CameraAnimRoot);
    }

    /// <summary>The camera clips of a team's group routine: coming in, the routine, going out.</summary>
    private string[] TeamCameraPaths(int team)
    {
        if (teamCameraPaths.TryGetValue(team, out var known)) return known;
        string Fill(string format) => CameraFolder + string.Format(CultureInfo.InvariantCulture, format, team);
        var paths = new[] { Fill("camera@group{0:D2}_in"), Fill("camera@group{0:D2}"), Fill("camera@group{0:D2}_out") };
        teamCameraPaths[team] = paths;
        return paths;
    }

    /// <summary>The steps of her team's group routine: coming in, the routine, going out.</summary>
    public const int TeamSteps = 3;

    /// <summary>
    /// Step <paramref name="step"/> of her team's group routine in the middle of her skills, around her: the first
    /// brings her teammates out beside her; each plays its camera clip and its pose pairs. Returns how long the step
    /// lasts. The routine is played step by step in her routine's own run, so it makes no routine of its own.
    /// </summary>
    public float TeamStep(int step, DummyGymnastControl?[] teammates, MainGymnastControl actor)
    {
        int team = contestData.SelectTeamIndex;
        if (step == 0) BringOutTeam(team, teammates, actor);
        GameCameraAniControl.CreateCameraAnim(TeamCameraPaths(team)[step], CameraAnimRoot, keep: true);
        var sets = step switch
        {
            0 => contestData.GetGroupEnterAnimSets(team),
            1 => contestData.GetGroupAnimSets(team),
            _ => contestData.GetGroupOutAnimSets(team),
        };
        return TeamAnim(sets, actor, teammates);
    }

    /// <summary>Her teammates go back off the stage once the group routine is over.</summary>
    public static void EndTeamAnim(DummyGymnastControl?[] teammates)
    {
        foreach (var mate in teammates) mate?.SceneObject.SetActive(false);
    }

    private void BringOutTeam(int team, DummyGymnastControl?[] teammates, MainGymnastControl actor)
    {
        actor.ResetPosition();
        actor.Transform.LocalPosition = actor.Transform.LocalPosition with { X = 0, Z = 0 };
        actor.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        foreach (var mate in teammates)
        {
            if (mate is null) continue;
            mate.SetPropSpringBones(true);
            mate.SceneObject.SetActive(true);
            mate.Transform.LocalPosition = actor.Transform.LocalPosition;
            mate.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        }
        UpdateCameraAnimPos(actor.Transform);
        if (EngineConsole.Keeps(LogLevel.Log)) EngineConsole.Log("ContestSceneManager: group routine of team " + team);
    }

    private static bool AnyOf(DummyGymnastControl?[] teammates)
    {
        foreach (var mate in teammates)
            if (mate is not null) return true;
        return false;
    }

    /// <summary>
    /// The skills of a routine one after the other, each from where the last ended: the camera path around her,
    /// cheers after every second skill, the group routine after the middle one (hers only), and otherwise a turn
    /// towards the arena's far border.
    /// </summary>
    public IEnumerator ShowSlectAnim(List<GameSkillsData?> skills, DummyGymnastControl?[]? teammates, MainGymnastControl actor)
    {
        int middle = skills.Count / 2;
        bool isLead = ReferenceEquals(actor, _mainGymnastControl);
        PrepareCameras(skills, isLead && teammates is { Length: > 0 });
        if (EngineConsole.Keeps(LogLevel.Log)) EngineConsole.Log($"ContestSceneManager: {(isLead ? "her" : "the rival's")} routine of {skills.Count(x => x is not null)} skills");
        for (int i = 0; i < skills.Count; i++)
        {
            if (skills[i] is not { } skill) continue;
            if (EngineConsole.Keeps(LogLevel.Log)) EngineConsole.Log("ContestSceneManager: skill " + i + " (" + skill.m_Index + ")");
            var set = contestData.GetDanceAnim(skill.m_Index);
            PlaySkill(actor, skill);
            var path = GameCameraAniControl.CreateCameraAnim(skill.m_AniCameraPath, CameraAnimRoot, keep: true);
            if (i % 2 == 1) cheerAt = Time.NowAsDouble + skill.cheerTime;
            float length = set is null ? skill.m_AniTime : Length(set, skill.m_AniTime);
            if (!isLead)
                for (float t = 0; t < length; t += Time.DeltaTime)
                {
                    yield return null;
                    FollowOnRoute(actor);
                }
            else
            {
                // Her skill lasts while its camera path plays, and at least as long as the skill itself.
                for (float t = 0; t < length || path.IsPlaying && IsAlive(path); t += Time.DeltaTime)
                {
                    yield return null;
                    FollowOnRoute(actor);
                    if (t >= length + 2f) break;
                    float progress = actor.Role?.Animation?.animator is { } animator ? animator.GetCurrentAnimatorStateInfo(0).NormalizedTime : t / length;
                    SetProgress?.Invoke(i, Math.Clamp(progress, 0f, 1f));
                }
                SetProgress?.Invoke(i, 1f);
            }
            if (i + 1 == middle && isLead && teammates is not null && AnyOf(teammates))
            {
                for (int step = 0; step < TeamSteps; step++) yield return TeamWait(TeamStep(step, teammates, actor));
                EndTeamAnim(teammates);
            }
            else
            {
                UpgradeStandPosition(actor);
                var angles = actor.Transform.LocalEulerAngles;
                actor.Transform.LocalEulerAngles = angles with { Y = GetEnsureDir(actor.Transform).Y };
            }
            UpgradeStandPosition(actor);
            GameCameraAniControl.ClearCameraAnim();
        }
    }

    /// <summary>Fills slot i's progress in the play-dance strip (0 to 1); set by the play-dance controls.</summary>
    public Action<int, float>? SetProgress { get; set; }

    /// <summary>Game time the crowd cheers the skill under way at, or null when no cheer is due.</summary>
    private double? cheerAt;

    /// <summary>The cheer due is played once its time comes; a cast cleared before then keeps it quiet.</summary>
    private void CheerWhenDue()
    {
        if (cheerAt is not { } at || Time.NowAsDouble < at) return;
        cheerAt = null;
        ZuvoAudio.PlaySound(ZVRandom.Bool() ? ContestMatchDirector.ApplauseSound : ContestMatchDirector.HandclapSound, false);
    }

    /// <summary>The cheer due, and debug keys: O plays a random start pose on her, P a random end pose.</summary>
    protected override void Update()
    {
        base.Update();
        CheerWhenDue();
        if (_mainGymnastControl is not { } lead) return;
        if (Input.GetKeyDown(Key.O)) PlayRandomStartAnim(lead);
        if (Input.GetKeyDown(Key.P)) PlayRandomEndAnim(lead);
    }
}

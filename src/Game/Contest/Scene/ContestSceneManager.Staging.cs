using System.Collections;
using System.Globalization;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

// The gymnasts on the contest's stage: her own character borrowed for the visit, the teammates and the rival with
// hers, and how a performance is staged around them (walk-in, poses, skills with their camera paths, the group
// routine, the line-up for the scores, the prize ceremony's group animations).
public partial class ContestSceneManager
{
    public const string BaseAnimator = "contest_base_animator";
    public const string LeadObjectName = "MainGymnast";
    public const string CameraFolder = "CameraAnim/";
    public static readonly string[] HiddenCategories = ["jacket"];
    // The line-up for the scores, framed for this arena: both teams side by side at the front of the mat, facing
    // the camera between the two score panels, each team on the side of its own panel (the camera looks down -z,
    // so +x is the screen's left).
    public static readonly Vector3 ScoreCameraPosition = new(0f, 1.25f, 4.6f);
    public static readonly Vector3 ScoreCameraRotation = new(6f, 180f, 0f);
    public static readonly Vector3 MainTeamScorePosition = new(1.05f, 0f, 0.6f);
    public static readonly Vector3 OpponentTeamScorePosition = new(-1.05f, 0f, 0.6f);
    public static readonly Vector3 ScoreFacing = Vector3.Zero;
    public const float LineUpSpacing = 0.4f;

    /// <summary>How far each teammate stands from her leader in the score line-up, in steps of <see cref="LineUpSpacing"/>.</summary>
    public static readonly int[] MainLineUp = [2, 1, -1, -2];
    public static readonly int[] OpponentLineUp = [-2, -1, 1, 2];

#pragma warning disable IDE1006
    public MainGymnastControl? _mainGymnastControl;
    public DummyGymnastControl[]? _myTeammateRoles;
    public MainGymnastControl? _opponentGymnast;
    public DummyGymnastControl[]? _opponentTeammateRoles;
    public Transform? originParent;
    public Vector3 originPos;
    public List<ZuvoDressItemModelSet>? needHideDress;
    public Animation? walkInAnim1;
    public Animation? walkInAnim2;
    public SceneObject? cup;
    public SceneObject? shadowEffect;
#pragma warning restore IDE1006

    private Routine? previewRoutine;
    private readonly List<Routine> stagingRoutines = [];

    /// <summary>The player's role in the contest, or none where the game has no characters (bare tests).</summary>
    public ZuvoRoleEntity? PlayerRole => _mainGymnastControl?.Role;

    /// <summary>Starts a routine that <see cref="cleanCharacter"/> stops when the scene is left.</summary>
    public Routine StartStaging(IEnumerator routine)
    {
        stagingRoutines.RemoveAll(r => r.IsFinished);
        var started = StartRoutine(routine);
        stagingRoutines.Add(started);
        return started;
    }

    /// <summary>Borrows her own character for the visit: the contest's animator, the lead with ribbon 1 under the teammates' parent, jackets hidden.</summary>
    public override void initCharacter()
    {
        base.initCharacter();
        var role = CurRole;
        if (role is not null)
        {
            role.Animation?.SetAnimatorController(BaseAnimator);
            role.Animation?.SetAutoSwithEnable(false);
            role.Animation?.SetSoundEnable(false);
            originParent = role.Transform.Parent;
            originPos = role.Transform.Position;
        }
        var lead = new SceneObject(LeadObjectName);
        lead.Transform.SetParent(teammateParent?.Transform, false);
        _mainGymnastControl = lead.AddComponent<MainGymnastControl>();
        _mainGymnastControl.Init(role, PropType.Ribbon, 1);
        _mainGymnastControl.AddPropCollider(stageCollider);
        if (role is not null)
        {
            role.SceneObject.SetActive(true);
            role.Transform.LocalPosition = Vector3.Zero;
            role.Transform.LocalRotation = Quaternion.Identity;
            role.Shadow?.SceneObject.SetActive(true);
        }
        HideSomeDress(role);
        GameCameraAniControl.mainCamera = mainCamera ?? Camera.Main;
    }

    /// <summary>Gives her character back where it was, with her jacket, and removes every gymnast the visit made.</summary>
    public override void cleanCharacter()
    {
        foreach (var routine in stagingRoutines) StopRoutine(routine);
        stagingRoutines.Clear();
        if (previewRoutine is not null) StopRoutine(previewRoutine);
        previewRoutine = null;
        if (PlayerRole is { } role && IsAlive(role))
        {
            role.Transform.SetParent(originParent, true);
            role.Shadow?.SceneObject.SetActive(true);
            role.Transform.LocalEulerAngles = originRotate;
            role.Transform.Position = originPos;
        }
        GameCameraAniControl.ClearCameraAnim();
        if (_mainGymnastControl is not null && IsAlive(_mainGymnastControl)) Destroy(_mainGymnastControl.SceneObject);
        _mainGymnastControl = null;
        foreach (var mate in (_myTeammateRoles ?? []).Concat(_opponentTeammateRoles ?? []))
            if (mate is not null && IsAlive(mate)) Destroy(mate.SceneObject);
        _myTeammateRoles = null;
        _opponentTeammateRoles = null;
        foreach (var obj in new[] { _opponentGymnast?.SceneObject, cup, shadowEffect })
            if (obj is not null && IsAlive(obj)) Destroy(obj);
        _opponentGymnast = null;
        cup = null;
        shadowEffect = null;
        ResumeSomeDress();
        base.cleanCharacter();
    }

    /// <summary>Hides every dressed item set of the hidden categories, remembering them.</summary>
    public void HideSomeDress(ZuvoRoleEntity? role)
    {
        needHideDress = [];
        if (role?.Dress is not { } dress) return;
        foreach (var category in HiddenCategories)
            foreach (var set in dress.GetDressItemsByCategory(category))
            {
                set.IsActive = false;
                needHideDress.Add(set);
            }
    }

    public void ResumeSomeDress()
    {
        foreach (var set in needHideDress ?? []) set.IsActive = true;
        needHideDress = null;
    }

    /// <summary>
    /// Makes her teammates, the rival and the rival's teammates, each hidden at once, one a frame; a small device
    /// gets the rival alone. Each is dressed before she is hidden: items put on a hidden role find no meshes to
    /// bind to her skeleton and would be drawn on their own bones, at their own size.
    /// </summary>
    public IEnumerator CreateTempRole()
    {
        var tool = PlayDanceCommonTool.Instance;
        var parent = teammateParent?.Transform;
        if (parent is null) yield break;
        var global = ContestLocator.Find<GameGlobalData>();
        var shaping = shapingRoleData ?? ContestLocator.Find<ShapingRoleData>();
        if (!IsLowDevice && _myTeammateRoles is null && contestData.GetGroupTypes(contestData.SelectTeamIndex) is { } looks)
        {
            var dress = (PlayerRole?.Dress?.GetAllDressIds() ?? []).Where(id => !id.Contains("jacket", StringComparison.Ordinal)).ToList();
            _myTeammateRoles = new DummyGymnastControl[looks.Count];
            for (int i = 0; i < looks.Count; i++)
            {
                var mate = tool.CreateTempCharacter<DummyGymnastControl>(parent, "teammate_animator", dress, contestData.MainRoleSelectRibbonIndex, stageCollider, looks[i].PropType);
                Dress(mate.Role, looks[i], CountryJsonData.Instance.GetRecordCountryIcon(), shaping);
                mate.SceneObject.SetActive(false);
                _myTeammateRoles[i] = mate;
                yield return WaitForEndOfFrame.Instance;
            }
        }
        string rivalFlag = CountryJsonData.Instance.GetCountryIcon(contestData.CurrentRaceInfo?.country2?.countryCode);
        if (_opponentGymnast is null)
        {
            contestData.OpponentDressData = global?.GetRandomDressData() ?? [];
            contestData.OpponentRoledata = GameRoleDB.RandomRoleDB();
            contestData.oppnentRibbonIndex = RandomSource.Range(1, 26);
            _opponentGymnast = tool.CreateTempCharacter<MainGymnastControl>(parent, IsLowDevice ? "contest_animator_low" : "contest_animator",
                contestData.OpponentDressData, contestData.oppnentRibbonIndex, stageCollider, PropType.Ribbon);
            if (_opponentGymnast.Role is { } rival)
            {
                rival.Dress?.AddDressItem("flag_001", null);
                shaping?.SetRoleData(new ZuvoRoleShapingTarget(rival), contestData.OpponentRoledata, false);
                shaping?.SetCountryFlag(rival, rivalFlag);
            }
            _opponentGymnast.SceneObject.SetActive(false);
            yield return WaitForEndOfFrame.Instance;
        }
        if (IsLowDevice || _opponentTeammateRoles is not null) yield break;
        contestData.oppnentTeammateIndex = RandomSource.Range(1, 4);
        if (contestData.GetGroupTypes(contestData.oppnentTeammateIndex) is not { } theirs) yield break;
        _opponentTeammateRoles = new DummyGymnastControl[theirs.Count];
        for (int i = 0; i < theirs.Count; i++)
        {
            var mate = tool.CreateTempCharacter<DummyGymnastControl>(parent, "teammate_animator", contestData.OpponentDressData, contestData.oppnentRibbonIndex, stageCollider, theirs[i].PropType);
            Dress(mate.Role, theirs[i], rivalFlag, shaping);
            mate.SceneObject.SetActive(false);
            _opponentTeammateRoles[i] = mate;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>A teammate's own look over the team's dress: the flag item with the country's flag, her hair, skin tone and hair colour.</summary>
    internal static void Dress(ZuvoRoleEntity? role, TeammateInfo look, string flag, ShapingRoleData? shaping)
    {
        if (role?.Dress is not { } dress) return;
        dress.AddDressItem("flag_001", null);
        shaping?.SetCountryFlag(role, flag);
        if (!string.IsNullOrEmpty(look.HairName)) dress.AddDressItem(look.HairName, null);
        shaping?.SetSkinColor(new ZuvoRoleShapingTarget(role), look.SkinColorIndex, false);
        shaping?.SetHairColor(role, look.HairColor);
    }

    /// <summary>Each arena flag shows one of the match's two countries at random and waves at a speed of its own.</summary>
    public void InitFlags()
    {
        if (flagsPanel is null || contestData.CurrentRaceInfo is not { } race) return;
        foreach (var pole in flagsPanel.Transform.Children)
        {
            if (pole.Find("flag_001") is not { } cloth) continue;
            if (cloth.SceneObject.GetComponent<Renderer>()?.Material is not { } material) continue;
            var country = ZVRandom.Bool() ? race.country1 : race.country2;
            if (Resources.Load<Texture2D>(CountryJsonData.Instance.GetCountryIcon(country?.countryCode)) is { } flag) material.MainTexture = flag;
        }
        foreach (var animation in flagsPanel.GetComponentsInChildren<Animation>())
            if (animation["flag"] is { } state)
            {
                state.Speed = RandomSource.Range(0.5f, 1.2f);
                animation.Play("flag");
            }
    }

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

    /// <summary>Camera paths are made under the root, so they play around the gymnast it is put on (her role when none is given).</summary>
    public void UpdateCameraAnimPos(Transform? target)
    {
        target ??= PlayerRole?.Transform ?? _mainGymnastControl?.Transform;
        if (CameraAnimRoot is null || target is null) return;
        CameraAnimRoot.Position = target.Position;
        CameraAnimRoot.Rotation = target.Rotation;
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

    /// <summary>Her team's group routine in the middle of her skills: in, the routine, out, around her.</summary>
    public IEnumerator ShowTeamAnim(DummyGymnastControl?[] teammates, MainGymnastControl actor)
    {
        int team = contestData.SelectTeamIndex;
        string Fill(string format) => string.Format(CultureInfo.InvariantCulture, format, team);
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
        EngineConsole.Log("ContestSceneManager: group routine of team " + team);
        GameCameraAniControl.CreateCameraAnim(CameraFolder + Fill("camera@group{0:D2}_in"), CameraAnimRoot);
        yield return new WaitForSeconds(TeamAnim(contestData.GetGroupEnterAnimSets(team), actor, teammates));
        GameCameraAniControl.CreateCameraAnim(CameraFolder + Fill("camera@group{0:D2}"), CameraAnimRoot);
        yield return new WaitForSeconds(TeamAnim(contestData.GetGroupAnimSets(team), actor, teammates));
        GameCameraAniControl.CreateCameraAnim(CameraFolder + Fill("camera@group{0:D2}_out"), CameraAnimRoot);
        yield return new WaitForSeconds(TeamAnim(contestData.GetGroupOutAnimSets(team), actor, teammates));
        foreach (var mate in teammates) mate?.SceneObject.SetActive(false);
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
        EngineConsole.Log($"ContestSceneManager: {(isLead ? "her" : "the rival's")} routine of {skills.Count(x => x is not null)} skills");
        for (int i = 0; i < skills.Count; i++)
        {
            if (skills[i] is not { } skill) continue;
            EngineConsole.Log("ContestSceneManager: skill " + i + " (" + skill.m_Index + ")");
            var set = contestData.GetDanceAnim(skill.m_Index);
            PlaySkill(actor, skill);
            var path = GameCameraAniControl.CreateCameraAnim(skill.m_AniCameraPath, CameraAnimRoot);
            if (i % 2 == 1) StartStaging(ZuvoWait.WaitForTime(skill.cheerTime, () =>
                ZuvoAudio.PlaySound(ZVRandom.Bool() ? "sound_effect/contest_08_applauded" : "sound_effect/contest_07_handclap", false)));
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
            if (i + 1 == middle && isLead && teammates is { Length: > 0 } && teammates.Any(m => m is not null)) yield return ShowTeamAnim(teammates, actor);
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

    /// <summary>How quickly the camera path catches up with a gymnast whose route carries her across the mat (per second).</summary>
    public const float RouteFollowRate = CameraPathFollow.Rate;

    /// <summary>A skill's route carries her role across the mat: the camera path's root glides after her (<see cref="CameraPathFollow"/>).</summary>
    public void FollowOnRoute(DummyGymnastControl actor, bool snap = false)
    {
        if (CameraAnimRoot is null || actor.Role?.Transform is not { } role) return;
        CameraPathFollow.Glide(CameraAnimRoot, role.Position, Time.DeltaTime, snap);
    }

    /// <summary>Keeps the camera path on her, every frame, until stopped: from the first frame, where she stands then.</summary>
    public IEnumerator FollowWhileWalking(DummyGymnastControl actor)
    {
        FollowOnRoute(actor, snap: true);
        while (true)
        {
            yield return null;
            FollowOnRoute(actor);
        }
    }

    /// <summary>Fills slot i's progress in the play-dance strip (0 to 1); set by the play-dance controls.</summary>
    public Action<int, float>? SetProgress { get; set; }

    /// <summary>Both teams lined up beside the mat for the scores, the camera on them.</summary>
    public void ShowSoreViewPos()
    {
        GameCameraAniControl.ClearCameraAnim();
        SetMainTeamPos();
        SetOpponentTeamPos();
        PlaceCamera(ScoreCameraPosition, ScoreCameraRotation);
    }

    public void SetMainTeamPos()
    {
        LineUp(_mainGymnastControl, _myTeammateRoles, MainTeamScorePosition, MainLineUp, new Vector3(LineUpSpacing, 0, 0));
        if (!IsLowDevice && _myTeammateRoles is not null) ContestLocator.Find<GameGlobalData>()?.DressClothStateSignal.Dispatch();
    }

    public void SetOpponentTeamPos() => LineUp(_opponentGymnast, _opponentTeammateRoles, OpponentTeamScorePosition, OpponentLineUp, new Vector3(LineUpSpacing, 0, 0));

    private static void LineUp(MainGymnastControl? lead, DummyGymnastControl[]? team, Vector3 at, int[] steps, Vector3 step)
    {
        Stand(lead, at);
        if (IsLowDevice || team is null) return;
        for (int i = 0; i < team.Length && i < steps.Length; i++) Stand(team[i], at + step * steps[i]);
    }

    private static void Stand(DummyGymnastControl? gymnast, Vector3 at)
    {
        if (gymnast is null) return;
        gymnast.SceneObject.SetActive(true);
        gymnast.CleanRole();
        gymnast.ResetPosition();
        gymnast.Transform.LocalPosition = at;
        gymnast.Transform.LocalEulerAngles = ScoreFacing;
        gymnast.Role?.Animation?.Play(new ZVAnimationData("score_standby", "", WrapMode.Loop));
    }

    /// <summary>The height of the podium's top, where the squad stands in the prize ceremony.</summary>
    public const float PodiumTop = 0.32f;

    /// <summary>Where her teammates stand on the podium in the prize ceremony, two on each side of her (she stands at 0).</summary>
    public static readonly float[] PodiumSpots = [-1f, -0.5f, 0.5f, 1f];

    /// <summary>
    /// The prize ceremony's stage: the rival's team leaves; she and her teammates stand on the podium facing the
    /// camera, the teammates without their props, and wait happily for the medal.
    /// </summary>
    public void SetPodiumTeam()
    {
        foreach (var gymnast in (_opponentTeammateRoles ?? []).Append(_opponentGymnast))
            gymnast?.SceneObject.SetActive(false);
        if (_mainGymnastControl is { } lead)
        {
            lead.Transform.LocalPosition = new Vector3(0, PodiumTop, 0);
            lead.Transform.LocalRotation = Quaternion.Identity;
        }
        if (_myTeammateRoles is { } team)
            for (int i = 0; i < team.Length && i < PodiumSpots.Length; i++)
            {
                if (team[i] is not { } mate) continue;
                mate.SceneObject.SetActive(true);
                mate.CleanRole();
                mate.ResetPosition();
                mate.Transform.LocalPosition = new Vector3(PodiumSpots[i], PodiumTop, 0);
                mate.Transform.LocalRotation = Quaternion.Identity;
                mate.Prop?.SetActive(false);
            }
        ContestLocator.Find<GameGlobalData>()?.DressClothStateSignal.Dispatch();
        ShowAllTeammateAnim(contestData.TeammateStandByAnimationDatas, null);
    }

    /// <summary>The prize ceremony's group animation: entry 2 is hers (or the lead animation given), the others her teammates' in order.</summary>
    public void ShowAllTeammateAnim(List<ZVAnimationData> animations, ZVAnimationData? leadAnimation)
    {
        int mate = 0;
        for (int i = 0; i < animations.Count; i++)
        {
            if (i == 2)
            {
                PlayerRole?.Animation?.Play(leadAnimation ?? animations[i]);
                continue;
            }
            if (_myTeammateRoles is { } team && mate < team.Length) team[mate]?.Role?.Animation?.Play(animations[i]);
            mate++;
        }
    }

    /// <summary>Debug keys: O plays a random start pose on her, P a random end pose.</summary>
    protected override void Update()
    {
        base.Update();
        if (_mainGymnastControl is not { } lead) return;
        if (Input.GetKeyDown(Key.O)) PlayRandomStartAnim(lead);
        if (Input.GetKeyDown(Key.P)) PlayRandomEndAnim(lead);
    }
}

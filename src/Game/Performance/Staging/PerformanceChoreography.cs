using System.Collections;
using System.Globalization;
using System.Numerics;
using Gymnast.Character;
using Gymnast.Contest;
using Gymnast.Engine;
using Gymnast.GameFramework;
using Gymnast.Shell;

namespace Gymnast.Performance;

/// <summary>
/// One country's performance, as the contest dances it live and the replay plays it back: the squad walks onto the
/// mat, the lead strikes a start pose, dances her skills one after the other (her team's group routine after the
/// middle one, a turn towards the arena's far border after the others) and ends in a pose, each move with its camera
/// path around her. Its routines run inside the host's; main thread only.
/// </summary>
public sealed partial class PerformanceChoreography
{
    public const string CameraFolder = "CameraAnim/";
    public const string AdmissionClip = CameraFolder + "camera@camera_admission01";
    public const string SettleClip = CameraFolder + "camera@camera_admission02";

    /// <summary>How long a pose lasts when no role measures its clip.</summary>
    public const float PoseSeconds = 2f;

    /// <summary>How long a group step lasts when no role measures its clip.</summary>
    public const float GroupSeconds = 2.5f;

    /// <summary>The steps of her team's group routine: coming in, the routine, going out.</summary>
    public const int TeamSteps = 3;

    private readonly Behaviour host;

    public PerformanceChoreography(Behaviour host, ContestData data)
    {
        this.host = host;
        Data = data;
    }

    /// <summary>The animation tables the moves come from.</summary>
    public ContestData Data { get; set; }

    /// <summary>Parent of the camera paths, put on the gymnast each move films.</summary>
    public Transform? CameraAnimRoot { get; set; }

    /// <summary>The points round the arena a gymnast turns towards between skills.</summary>
    public Transform? BorderParent { get; set; }

    /// <summary>The walk onto the mat and the last steps to the places, one child per gymnast of a full team.</summary>
    public Animation? WalkInAnim1 { get; set; }
    public Animation? WalkInAnim2 { get; set; }

    /// <summary>The lead whose routine has her team's group routine and fills the progress strip; the rival's has neither.</summary>
    public MainGymnastControl? PlayerLead { get; set; }

    /// <summary>The formation (1 to 3) of her team's group routine.</summary>
    public Func<int> TeamIndex { get; set; } = () => 0;

    /// <summary>The role a move's length is measured on; the gymnast's own role when none is given.</summary>
    public Func<ZuvoRoleEntity?>? MeasuringRole { get; set; }

    /// <summary>Fills slot i of the routine's progress strip (0 to 1), or nothing.</summary>
    public Action<int, float>? SetProgress { get; set; }

    /// <summary>Whether a step is logged; its line is built only then.</summary>
    public Func<bool> LogKept { get; set; } = () => false;

    /// <summary>Where a step goes when it is logged.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>Takes the host's stage as it is now (its objects may be set after the choreography was made); returns itself.</summary>
    public PerformanceChoreography On(ContestData data, Transform? cameraRoot, Transform? border, Animation? walkIn, Animation? settle, MainGymnastControl? playerLead)
    {
        Data = data;
        CameraAnimRoot = cameraRoot;
        BorderParent = border;
        WalkInAnim1 = walkIn;
        WalkInAnim2 = settle;
        PlayerLead = playerLead;
        return this;
    }

    /// <summary>The camera's walk with her onto the mat, a routine of the host's own while it runs.</summary>
    private Routine? walking;

    /// <summary>
    /// The show it was dancing has been stopped (skipped, or the scene or replay left): the camera no longer walks
    /// with her and the cheer due is called off, so nothing of it goes on behind the next step.
    /// </summary>
    public void Stop()
    {
        StopWalking();
        CancelCheer();
    }

    private void StopWalking()
    {
        if (walking is not null) host.StopRoutine(walking);
        walking = null;
    }

    private readonly Dictionary<int, string[]> teamCameraPaths = new();
    private readonly WaitForSeconds teamWait = new(0f);

    private void Say(string step)
    {
        if (LogKept()) Log?.Invoke(step);
    }

    /// <summary>
    /// One country's performance: the lead and her teammates walk on and stop on their marks, she strikes a start
    /// pose, dances her skills, and ends in a pose; <paramref name="begin"/> runs as her first skill starts.
    /// </summary>
    public IEnumerator DanceFlow(List<GameSkillsData?> skills, DummyGymnastControl?[]? teammates, MainGymnastControl? actor, Action? begin)
    {
        if (actor is null) yield break;
        var cloth = ContestLocator.Find<GameGlobalData>()?.DressClothStateSignal;
        actor.ResetPosition();
        actor.SetFlowerEnable(false);
        actor.SceneObject.SetActive(true);
        actor.SetPropSpringBones(false);
        actor.Transform.LocalPosition = Vector3.Zero;
        actor.Transform.LocalEulerAngles = Vector3.Zero;
        cloth?.Dispatch();
        foreach (var mate in teammates ?? [])
        {
            mate?.SceneObject.SetActive(true);
            mate?.SetPropSpringBones(false);
        }
        // Each stands at the start of her own path from the first frame, not on the lead's spot.
        PlaceOnPaths(WalkInAnim1, teammates, actor);
        UpdateCameraAnimPos(actor.Transform);
        Say(ReferenceEquals(actor, PlayerLead) ? "she walks in" : "the rival walks in");
        GameCameraAniControl.CreateCameraAnim(AdmissionClip, CameraAnimRoot);
        actor.Enter2Walk();
        foreach (var mate in teammates ?? []) mate?.Enter2Walk();
        // The camera goes with her from the first frame, not waiting where she will stop.
        walking = host.StartRoutine(FollowWhileWalking(actor));
        yield return showWakInAnim(WalkInAnim1, teammates, actor);
        cloth?.Dispatch();
        GameCameraAniControl.CreateCameraAnim(SettleClip, CameraAnimRoot);
        actor.Walk2Stop();
        foreach (var mate in teammates ?? []) mate?.Walk2Stop();
        yield return showWakInAnim(WalkInAnim2, teammates, actor);
        StopWalking();
        actor.SetPropSpringBones(true);
        actor.SetFlowerEnable(true);
        UpdateCameraAnimPos(actor.Transform);
        yield return new WaitForSeconds(PlayRandomStartAnim(actor));
        UpgradeStandPosition(actor);
        begin?.Invoke();
        yield return ShowSlectAnim(skills, teammates, actor);
        actor.SceneObject.SetActive(true);
        actor.SetFlowerEnable(false);
        actor.ResetPosition();
        UpdateCameraAnimPos(actor.Transform);
        yield return new WaitForSeconds(PlayRandomEndAnim(actor));
        UpdateCameraAnimPos(actor.Transform);
    }

    /// <summary>
    /// The skills of a routine one after the other, each from where the last ended: the camera path around her,
    /// cheers after every second skill, the group routine after the middle one (the player's lead's only), and
    /// otherwise a turn towards the arena's far border.
    /// </summary>
    public IEnumerator ShowSlectAnim(List<GameSkillsData?> skills, DummyGymnastControl?[]? teammates, MainGymnastControl actor)
    {
        int middle = skills.Count / 2;
        bool isLead = ReferenceEquals(actor, PlayerLead);
        bool withTeam = isLead && teammates is not null && AnyOf(teammates);
        PrepareCameras(skills, withTeam);
        if (LogKept()) Say($"{(isLead ? "her" : "the rival's")} routine of {skills.Count(x => x is not null)} skills");
        for (int i = 0; i < skills.Count; i++)
        {
            if (skills[i] is not { } skill) continue;
            if (LogKept()) Say("skill " + i + " (" + skill.m_Index + ")");
            var set = Data.GetDanceAnim(skill.m_Index);
            PlaySkill(actor, skill);
            var path = GameCameraAniControl.CreateCameraAnim(skill.m_AniCameraPath, CameraAnimRoot, keep: true);
            if (i % 2 == 1) CheerAfter(skill.cheerTime, i);
            float length = set is null ? skill.m_AniTime : Length(set, skill.m_AniTime, actor);
            if (!isLead)
                for (float t = 0; t < length; t += Time.DeltaTime)
                {
                    yield return null;
                    FollowOnRoute(actor);
                }
            else
            {
                // Her skill lasts while its camera path plays, and at least as long as the skill itself.
                for (float t = 0; t < length || path.IsPlaying && EngineObject.IsAlive(path); t += Time.DeltaTime)
                {
                    yield return null;
                    FollowOnRoute(actor);
                    if (t >= length + 2f) break;
                    float progress = actor.Role?.Animation?.animator is { } animator ? animator.GetCurrentAnimatorStateInfo(0).NormalizedTime : t / length;
                    SetProgress?.Invoke(i, Math.Clamp(progress, 0f, 1f));
                }
                SetProgress?.Invoke(i, 1f);
            }
            if (i + 1 == middle && withTeam)
            {
                for (int step = 0; step < TeamSteps; step++) yield return TeamWait(TeamStep(step, teammates!, actor));
                EndTeamAnim(teammates!);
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

    /// <summary>Plays a skill's dance pair on the actor, with its route when it travels.</summary>
    public void PlaySkill(MainGymnastControl actor, GameSkillsData skill)
    {
        if (Data.GetDanceAnim(skill.m_Index) is not { } set) return;
        string route = Data.GetDanceMoveAnim(skill.m_Index);
        if (string.IsNullOrEmpty(route)) actor.Play(set);
        else actor.Play(set, route);
    }

    /// <summary>The seconds a pair's character clip lasts, measured on the measuring role (the actor's own when none is set); the fallback where none measures it.</summary>
    public float Length(PropAnimSet set, float fallback, DummyGymnastControl? actor = null)
    {
        var role = MeasuringRole?.Invoke() ?? actor?.Role;
        float length = role?.Animation is { } animation ? animation.GetAnimatinClipLength(set.characterAnim) : 0f;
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

    /// <summary>Camera paths are made under the root, so they play around the gymnast it is put on (the measuring role when none is given).</summary>
    public void UpdateCameraAnimPos(Transform? target)
    {
        target ??= MeasuringRole?.Invoke()?.Transform ?? PlayerLead?.Transform;
        if (CameraAnimRoot is null || target is null) return;
        CameraAnimRoot.Position = target.Position;
        CameraAnimRoot.Rotation = target.Rotation;
    }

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

    /// <summary>Plays a pose pair on the actor with its camera path around her; returns the pose's length.</summary>
    public float ShowPoseAnim(PropAnimSet set, string cameraPath, string? route, MainGymnastControl actor)
    {
        float length = Length(set, PoseSeconds, actor);
        if (string.IsNullOrEmpty(route)) actor.Play(set);
        else actor.Play(set, route);
        GameCameraAniControl.CreateCameraAnim(CameraFolder + cameraPath, CameraAnimRoot);
        return length;
    }

    public float PlayRandomStartAnim(MainGymnastControl actor) => RandomPose(actor, RandomSource.Range(2, 5), "ribbon_start_{0:D2}", "start_{0:D2}", "camera@ribbon_start_{0:D2}");

    public float PlayRandomEndAnim(MainGymnastControl actor) => RandomPose(actor, RandomSource.Range(1, 6), "ribbon_end_{0:D2}", "end_{0:D2}", "camera@ribbon_end_{0:D2}");

    private float RandomPose(MainGymnastControl actor, int n, string character, string prop, string camera)
    {
        string Fill(string format) => string.Format(CultureInfo.InvariantCulture, format, n);
        string clip = Fill(character);
        if (LogKept()) Say("pose " + clip);
        return ShowPoseAnim(new PropAnimSet(new ZVAnimationData(clip, "", WrapMode.Once), Fill(prop)), Fill(camera), null, actor);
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
            FollowPath(walk.Transform, teammates, actor);
        }
        while (walk.IsPlaying);
    }

    /// <summary>Puts every gymnast where her path begins, before it plays.</summary>
    private static void PlaceOnPaths(Animation? walk, DummyGymnastControl?[]? teammates, DummyGymnastControl actor)
    {
        if (walk is null) return;
        walk.Rewind();
        walk.Play();
        walk.Sample();
        FollowPath(walk.Transform, teammates, actor);
    }

    private static void FollowPath(Transform path, DummyGymnastControl?[]? teammates, DummyGymnastControl actor)
    {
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

    /// <summary>The angles of looking from the target at the border point farthest from it (the first unless another is strictly farther).</summary>
    public Vector3 GetEnsureDir(Transform target)
    {
        if (BorderParent is not { ChildCount: > 0 } border) return target.EulerAngles;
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

    private static bool AnyOf(DummyGymnastControl?[] teammates)
    {
        foreach (var mate in teammates)
            if (mate is not null) return true;
        return false;
    }

    private WaitForSeconds TeamWait(float seconds)
    {
        teamWait.Seconds = seconds;
        return teamWait;
    }
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;
using Gymnast.Tweening;

namespace Gymnast.Performance;

// The timed sequences of a replay: the full show of a match and the popup's short skill run.
public partial class GameRecordManage
{
    public const string CameraFolder = "CameraAnim/";
    public const string StartClip = "CameraAnim/camera@camera_start";
    public const float HopHeight = 0.3f;

    /// <summary>The jump-sound tracker of popup mode; the 15-second cut stops its run before the run removes it.</summary>
    public FootSoundControl? soundControl;

    /// <summary>The stage points the gymnasts travel between, skill by skill.</summary>
    public DancePosControl? stagePoints;

    private void Step(string step)
    {
        ShowSteps.Add(step);
        EngineConsole.Log("GameRecordManage: " + step);
    }

    private void Clip(string path)
    {
        if (CameraAnimRoot is not null && _recordGymnastControl is not null) PlaceCameraRoot(ActiveLead ?? _recordGymnastControl);
        GameCameraAniControl.CreateCameraAnim(path, CameraAnimRoot);
    }

    private MainGymnastControl? ActiveLead { get; set; }

    /// <summary>The full show: versus panel, the player's routine, the opponent's turn and routine, applause.</summary>
    private IEnumerator InitDance()
    {
        Show(_recordGymnastControl, false);
        Clip(StartClip);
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
        yield return DanceFlow(PlayerScene?.m_CurPlayerSkillData, _myTeammateRoles, _recordGymnastControl, true);
        Clip(StartClip);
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
        yield return DanceFlow(opponentSkills, _opponentTeammateRoles, _opponentGymnast, false);
        yield return null;
        Show(_opponentGymnast, false);
        ZuvoAudio.PlaySound(ContestMatchDirector.ApplauseSound, false);
        Step("applause");
        Clip(StartClip);
        yield return new WaitForSeconds(1f);
        GameCameraAniControl.ClearCameraAnim();
        Step("end");
        CleanVideo();
    }

    private IEnumerator DanceFlow(List<GameSkillsData>? skills, DummyGymnastControl?[] team, MainGymnastControl? lead, bool isPlayer)
    {
        if (lead is null) yield break;
        ActiveLead = lead;
        lead.ResetPosition();
        lead.SetFlowerEnable(false);
        Show(lead, true);
        lead.Transform.LocalPosition = Vector3.Zero;
        lead.Transform.LocalEulerAngles = Vector3.Zero;
        gameGlobalData?.DressClothStateSignal.Dispatch();
        if (stagePoints is not null) stagePoints.CurPointIndex = 0;
        Step(isPlayer ? "walk in" : "opponent walks in");
        Clip(CameraFolder + "camera@camera_admission01");
        lead.Enter2Walk();
        yield return WalkTo(lead, new Vector3(0, 0, 3.5f), Vector3.Zero, 3f);
        Clip(CameraFolder + "camera@camera_admission02");
        lead.Walk2Stop();
        yield return new WaitForSeconds(1f);
        lead.SetFlowerEnable(true);
        int start = RandomSource.Range(2, 5);
        yield return Pose(lead, "ribbon_start_{0:D2}", "start_{0:D2}", "camera@ribbon_start_{0:D2}", start);
        yield return SkillSequence(skills, team, lead, isPlayer);
        lead.SetFlowerEnable(false);
        int end = RandomSource.Range(1, 6);
        yield return Pose(lead, "ribbon_end_{0:D2}", "end_{0:D2}", "camera@ribbon_end_{0:D2}", end);
        PlaceCameraRoot(lead);
    }

    private IEnumerator Pose(MainGymnastControl lead, string character, string prop, string camera, int n)
    {
        string Name(string form) => string.Format(CultureInfo.InvariantCulture, form, n);
        Step("pose " + Name(character));
        lead.Play(new PropAnimSet(new ZVAnimationData(Name(character), "", WrapMode.Once), Name(prop)));
        Clip(CameraFolder + Name(camera));
        Tween.RotateLocal(lead.SceneObject, lead.Transform.LocalEulerAngles + new Vector3(0, 360, 0), 1.5f).SetEase(EaseType.easeInOutSine);
        yield return new WaitForSeconds(2f);
    }

    private IEnumerator SkillSequence(List<GameSkillsData>? skills, DummyGymnastControl?[] team, MainGymnastControl lead, bool isPlayer)
    {
        if (skills is null) yield break;
        int middle = skills.Count / 2;
        for (int i = 0; i < skills.Count; i++)
        {
            if (skills[i] is not { } skill) continue;
            Step("skill " + i + " (" + skill.m_Index + ")");
            if (contestData?.GetDanceAnim(skill.m_Index) is { } set)
            {
                string route = contestData.GetDanceMoveAnim(skill.m_Index);
                if (string.IsNullOrEmpty(route)) lead.Play(set);
                else lead.Play(set, route);
            }
            Clip(skill.m_AniCameraPath);
            Travel(lead, skill);
            if (i % 2 == 1) StartRoutine(Cheer(skill.cheerTime, i));
            yield return new WaitForSeconds(skill.m_AniTime);
            Tween.Cancel(lead.SceneObject);
            if (i + 1 == middle && isPlayer && !IsLowDevice && team.Any(t => t is not null)) yield return GroupInterlude(team, lead);
            else FaceFarthestBorder(lead);
        }
    }

    private IEnumerator Cheer(float after, int skill)
    {
        yield return new WaitForSeconds(after);
        Step("cheer after skill " + skill);
        ZuvoAudio.PlaySound(ZVRandom.Bool() ? ContestMatchDirector.ApplauseSound : ContestMatchDirector.HandclapSound, false);
    }

    private IEnumerator GroupInterlude(DummyGymnastControl?[] team, MainGymnastControl lead)
    {
        int formation = PlayerScene?.SelectTeamIndex ?? 0;
        string f = formation.ToString("D2", CultureInfo.InvariantCulture);
        Step("group " + f);
        lead.ResetPosition();
        lead.Transform.LocalPosition = lead.Transform.LocalPosition with { X = 0, Z = 0 };
        lead.Transform.LocalEulerAngles = new Vector3(0, 0, 0);
        for (int k = 0; k < team.Length; k++)
        {
            if (team[k] is not { } mate) continue;
            Show(mate, true);
            float a = MathF.PI * 2 * (k + 0.5f) / team.Length;
            mate.Transform.LocalPosition = lead.Transform.LocalPosition;
            mate.Transform.LocalEulerAngles = Vector3.Zero;
            Tween.MoveLocal(mate.SceneObject, new Vector3(1.6f * MathF.Sin(a), 0, 1.6f * MathF.Cos(a) - 0.6f), 1.2f).SetEase(EaseType.easeInOutSine);
        }
        Clip(CameraFolder + "camera@group" + f + "_in");
        yield return new WaitForSeconds(2.5f);
        Clip(CameraFolder + "camera@group" + f);
        foreach (var mate in team) if (mate is not null) Tween.MoveLocalY(mate.SceneObject, HopHeight, 0.35f).SetLoopPingPong(10);
        Tween.RotateLocal(lead.SceneObject, new Vector3(0, 720, 0), 3.5f).SetEase(EaseType.easeInOutSine);
        yield return new WaitForSeconds(4f);
        Clip(CameraFolder + "camera@group" + f + "_out");
        foreach (var mate in team) if (mate is not null) Tween.MoveLocal(mate.SceneObject, (mate.Transform.LocalPosition * 3f) with { Y = 0 }, 2f);
        yield return new WaitForSeconds(2.5f);
        foreach (var mate in team) Show(mate, false);
    }

    /// <summary>The popup's run: the lead's skills back to back until the 15-second timer cuts it off.</summary>
    private IEnumerator InitDancePopup(List<GameSkillsData>? skills)
    {
        var lead = _recordGymnastControl;
        if (lead is null) yield break;
        ActiveLead = lead;
        Show(lead, true);
        var sounds = NewJumpSounds(lead);
        if (stagePoints is not null) stagePoints.CurPointIndex = 0;
        for (int i = 0; i < (skills?.Count ?? 0); i++)
        {
            // A missing skill is skipped here as in the full show.
            if (skills![i] is not { } skill) continue;
            if (contestData?.GetDanceAnim(skill.m_Index) is { } set) lead.Play(set);
            var clip = GameCameraAniControl.CreateCameraAnim(skill.m_AniCameraPath, CameraAnimRoot);
            Travel(lead, skill);
            if (i % 2 == 1) StartRoutine(Cheer(skill.cheerTime, i));
            float waited = 0;
            while (clip.IsPlaying && waited < skill.m_AniTime)
            {
                waited += Time.DeltaTime;
                yield return null;
            }
            FaceFarthestBorder(lead);
            yield return new WaitForSeconds(0.6f);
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

    /// <summary>The gymnast travels to the skill's next stage point, twirling and hopping on the way.</summary>
    private void Travel(MainGymnastControl lead, GameSkillsData skill)
    {
        var obj = lead.SceneObject;
        Tween.Cancel(obj);
        float travel = MathF.Min(skill.m_AniTime * 0.5f, 3f);
        if (stagePoints is not null)
        {
            var target = stagePoints.GetTargetPoint(skill.m_moveType, out int index);
            stagePoints.CurPointIndex = index;
            Tween.MoveLocal(obj, target, travel).SetEase(EaseType.easeInOutSine);
        }
        Tween.RotateLocal(obj, new Vector3(0, lead.Transform.LocalEulerAngles.Y + 720f, 0), travel).SetEase(EaseType.easeInOutSine);
    }

    private IEnumerator WalkTo(MainGymnastControl lead, Vector3 from, Vector3 to, float seconds)
    {
        lead.Transform.LocalPosition = from;
        Tween.MoveLocal(lead.SceneObject, to, seconds);
        yield return new WaitForSeconds(seconds);
    }

    /// <summary>Turns the gymnast to the border marker farthest from her (the first one unless another is strictly farther).</summary>
    public void FaceFarthestBorder(DummyGymnastControl gymnast)
    {
        if (borderParent is not { ChildCount: > 0 } border) return;
        var at = gymnast.Transform.Position;
        var d = ContestSceneManager.FarthestChild(border, at).Position - at;
        gymnast.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, 0);
    }

    /// <summary>While a replayed gymnast walks or travels, the camera path goes with her, so she stays big in the picture.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (CameraAnimRoot is not null && ActiveLead is { } lead && IsAlive(lead) && lead.SceneObject.ActiveInHierarchy && GameCameraAniControl.cameraControl is not null)
            CameraPathFollow.Glide(CameraAnimRoot, (lead.Role?.Transform ?? lead.Transform).Position, Time.DeltaTime);
    }

    private void PlaceCameraRoot(DummyGymnastControl target)
    {
        if (CameraAnimRoot is null) return;
        CameraAnimRoot.Position = target.Transform.Position;
        CameraAnimRoot.Rotation = Quaternion.Identity;
    }

    private static void Show(DummyGymnastControl? actor, bool shown) => actor?.SceneObject.SetActive(shown);
}

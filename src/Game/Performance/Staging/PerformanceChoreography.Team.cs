using System.Globalization;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

// Her team's group routine in the middle of her skills, the camera clips made before the routine needs them, and the
// crowd's cheer after every second skill.
public sealed partial class PerformanceChoreography
{
    public const string ApplauseSound = "sound_effect/contest_08_applauded";
    public const string HandclapSound = "sound_effect/contest_07_handclap";

    /// <summary>Game time the crowd cheers the skill under way at, or null when no cheer is due.</summary>
    private double? cheerAt;
    private int cheerSkill;

    /// <summary>The crowd cheers the skill <paramref name="skill"/> once <paramref name="seconds"/> have passed, unless the cheer is called off first.</summary>
    public void CheerAfter(float seconds, int skill)
    {
        cheerAt = Time.NowAsDouble + seconds;
        cheerSkill = skill;
    }

    /// <summary>Plays the cheer due once its time comes; the host calls it every frame.</summary>
    public void CheerWhenDue()
    {
        if (cheerAt is not { } at || Time.NowAsDouble < at) return;
        cheerAt = null;
        if (LogKept()) Say("cheer after skill " + cheerSkill);
        ZuvoAudio.PlaySound(ZVRandom.Bool() ? ApplauseSound : HandclapSound, false);
    }

    /// <summary>Calls off the cheer due: the show it belonged to has been stopped.</summary>
    public void CancelCheer() => cheerAt = null;

    /// <summary>The actor plays the list's first pair and teammate k pair k + 1; returns the first pair's length.</summary>
    public float TeamAnim(List<PropAnimSet>? sets, DummyGymnastControl actor, DummyGymnastControl?[] teammates)
    {
        if (sets is not { Count: > 0 }) return 0f;
        actor.Play(sets[0]);
        for (int k = 0; k < teammates.Length && k + 1 < sets.Count; k++) teammates[k]?.Play(sets[k + 1]);
        return Length(sets[0], GroupSeconds, actor);
    }

    /// <summary>Every camera clip of the routine is made as it begins, so none is made as its skill or the group starts.</summary>
    private void PrepareCameras(List<GameSkillsData?> skills, bool withTeam)
    {
        foreach (var skill in skills)
            if (skill is not null) GameCameraAniControl.PrepareCameraAnim(skill.m_AniCameraPath, CameraAnimRoot);
        if (!withTeam) return;
        foreach (var path in TeamCameraPaths(TeamIndex())) GameCameraAniControl.PrepareCameraAnim(path, CameraAnimRoot);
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

    /// <summary>
    /// Step <paramref name="step"/> of her team's group routine in the middle of her skills, around her: the first
    /// brings her teammates out beside her; each plays its camera clip and its pose pairs. Returns how long the step
    /// lasts. The routine is played step by step in her routine's own run, so it makes no routine of its own.
    /// </summary>
    public float TeamStep(int step, DummyGymnastControl?[] teammates, MainGymnastControl actor)
    {
        int team = TeamIndex();
        if (step == 0) BringOutTeam(team, teammates, actor);
        GameCameraAniControl.CreateCameraAnim(TeamCameraPaths(team)[step], CameraAnimRoot, keep: true);
        var sets = step switch
        {
            0 => Data.GetGroupEnterAnimSets(team),
            1 => Data.GetGroupAnimSets(team),
            _ => Data.GetGroupOutAnimSets(team),
        };
        return TeamAnim(sets, actor, teammates);
    }

    /// <summary>Her teammates go back off the stage once the group routine is over.</summary>
    public static void EndTeamAnim(DummyGymnastControl?[] teammates)
    {
        foreach (var mate in teammates) mate?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Which way the team faces in its group routine: towards the audience and the cameras, as a gymnast stands
    /// unturned on this stage, with the arena's back wall behind them.
    /// </summary>
    public static readonly Vector3 TeamFacing = Vector3.Zero;

    private void BringOutTeam(int team, DummyGymnastControl?[] teammates, MainGymnastControl actor)
    {
        actor.ResetPosition();
        actor.Transform.LocalPosition = actor.Transform.LocalPosition with { X = 0, Z = 0 };
        actor.Transform.LocalEulerAngles = TeamFacing;
        foreach (var mate in teammates)
        {
            if (mate is null) continue;
            mate.SetPropSpringBones(true);
            mate.SceneObject.SetActive(true);
            mate.Transform.LocalPosition = actor.Transform.LocalPosition;
            mate.Transform.LocalEulerAngles = TeamFacing;
        }
        UpdateCameraAnimPos(actor.Transform);
        if (LogKept()) Say("group routine of team " + team);
    }
}

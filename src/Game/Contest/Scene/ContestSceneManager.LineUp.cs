using System.Numerics;
using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

// The gymnasts after a performance: both teams lined up beside the mat for the scores, and her team on the podium for
// the prize ceremony with its group animations.
public partial class ContestSceneManager
{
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

    /// <summary>The height of the champion's step, where she stands in the prize ceremony.</summary>
    public const float PodiumTop = ContestPodium.ChampionTop;

    /// <summary>Where her teammates stand on the podium in the prize ceremony, two on each side of her (she stands at 0).</summary>
    public static readonly float[] PodiumSpots = [-1f, -0.5f, 0.5f, 1f];

    /// <summary>
    /// The prize ceremony's stage: the rival's team leaves; she stands on the champion's step and her teammates on
    /// the second and third beside her, facing the camera, the teammates without their props, and wait happily for
    /// the medal.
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
                mate.Transform.LocalPosition = new Vector3(PodiumSpots[i], ContestPodium.TopAt(PodiumSpots[i]), 0);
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
}

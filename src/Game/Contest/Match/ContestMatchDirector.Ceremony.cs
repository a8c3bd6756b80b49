using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

// After a won final: the squad on the podium, the camera on the champion, the medal and the trophy beside her, then
// the end of the visit.
public partial class ContestMatchDirector
{
    public const float CeremonyCameraSeconds = 2f;
    public static readonly Vector3 CeremonyCameraPosition = new(0, 1.32f, 3.01f);
    public static readonly Vector3 CeremonyCameraRotation = new(6.5f, 180f, 0f);

    /// <summary>The prize ceremony: the squad on the podium, the camera on the champion, the dance controls gone, and the medal panel.</summary>
    public IEnumerator ShowGetPride()
    {
        var m = manager!;
        EngineConsole.Log($"ContestMatchDirector: the prize ceremony at frame {Time.FrameCount}");
        m.showCameraEffectSignal.Dispatch(Render3D);
        m._winnerLightEffect?.SetActive(false);
        m.podium?.SetActive(true);
        m.SetPodiumTeam();
        if (m.mainCamera?.Transform is { } cam)
        {
            var from = cam.Position;
            var fromRot = cam.Rotation;
            var toRot = MathUtil.Euler(CeremonyCameraRotation);
            for (float t = 0; t < CeremonyCameraSeconds; t += Time.DeltaTime)
            {
                float k = t / CeremonyCameraSeconds;
                cam.Position = Vector3.Lerp(from, CeremonyCameraPosition, k);
                cam.Rotation = Quaternion.Slerp(fromRot, toRot, k);
                yield return null;
            }
            cam.Position = CeremonyCameraPosition;
            cam.Rotation = toRot;
        }
        else yield return new WaitForSeconds(CeremonyCameraSeconds);
        if (playDanceUi is not null && IsAlive(playDanceUi))
        {
            Destroy(playDanceUi.SceneObject);
            playDanceUi = null;
            yield return WaitForEndOfFrame.Instance;
        }
        if (prizePanel is null || !IsAlive(prizePanel))
        {
            prizePanel = ContestCanvasTemplates.Create<PrizePanelControl>(ContestCanvasTemplates.GetPrize, m._UIRoot);
            yield return WaitForEndOfFrame.Instance;
            // The podium, the squad on it and the panel are made: the match's allocations are done.
            CollectAndHandBack();
        }
        prizePanel?.ShowMedal(ShowGetPrize);
        yield return new WaitForSeconds(2f);
        m.cancleCameraEffectSignal.Dispatch(Render3D);
    }

    /// <summary>
    /// Where the trophy stands from her feet: on the podium at her side, a little towards the ceremony's camera (which
    /// looks down -z), so it is seen whole and clear of her and her cheers.
    /// </summary>
    public static readonly Vector3 CupBeside = new(0.42f, 0f, 0.3f);

    /// <summary>The medal is in place: the trophy appears beside her, she dances her victory, and the visit ends 5 s later.</summary>
    public void ShowGetPrize()
    {
        var info = Data.GetTournameInfo(Data.CurrentSelectTournamet?.TournamentDatabaseIndex ?? -1);
        string path = "Prize/" + info.TournamentPrizeName;
        EngineConsole.Log("prize: " + path);
        ZuvoAudio.PlaySound(ZVRandom.Bool() ? ApplauseSound : HandclapSound, false);
        Cup = ContestTrophy.Create(path, manager!.teammateParent?.Transform, info.TournamentTypeIndex);
        if (lead is not null) PutBeside(Cup, lead.Position);
        if (lead is not null) StartRoutine(Cheer(lead, true));
        manager.ShowAllTeammateAnim(Data.TeammateWinAnimationDatas, LeadWinAnimation(info.DatabaseIndex));
        StartRoutine(EndAfter(5f));
    }

    /// <summary>Debug: the prize of a database tournament beside her, and the victory animation of that index.</summary>
    public void TestGetPrize(int tournamentIndex)
    {
        var info = Data.GetTournameInfo(tournamentIndex);
        Cup = ContestTrophy.Create("Prize/" + info.TournamentPrizeName, manager!.teammateParent?.Transform, info.TournamentTypeIndex);
        if (manager.PlayerRole is not { } role) return;
        PutBeside(Cup, role.Transform.Position);
        role.Animation?.Play(LeadWinAnimation(tournamentIndex) ?? new ZVAnimationData("c_group_win", "", WrapMode.Once));
    }

    /// <summary>The trophy beside her feet, standing on the top of the podium's step there.</summary>
    private static void PutBeside(SceneObject cup, Vector3 her)
    {
        var at = her + CupBeside;
        cup.Transform.Position = at with { Y = at.Y - ContestPodium.ChampionTop + ContestPodium.TopAt(CupBeside.X) };
    }

    /// <summary>Her own victory dance for the last tournaments (7 and 8, and 9); none for the others, which keep the group's.</summary>
    private ZVAnimationData? LeadWinAnimation(int tournamentIndex)
        => tournamentIndex > 8 ? Data.mainRoleWinAnimation3 : tournamentIndex > 6 ? Data.mainRoleWinAnimation2 : null;

    private IEnumerator EndAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        prizePanel?.mainPanel?.SetActive(false);
        manager!.ShowGameOverPopup("");
    }
}

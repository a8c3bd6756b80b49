/*
 * Runs the winner's animation loop in a staged contest and checks both what it plays and how long
 * it rests. The role must be staged before the loop is given it. The test then steps frame by
 * frame, recording each pick with its start time, and afterwards compares every gap with the rule
 * for the pick that opened it.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class WinnerLoopTests
{
    [Fact]
    public void TheChampionStandsFirstThenPicksAtRandomRestingThreeToFiveSecondsAfterAStandAndHerClipAndASecondAfterTheOthers()
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        var data = ZuvoRoot.GetInstance<ContestData>()!;
        data.SelectTeamIndex = 1;
        var making = manager.StartStaging(manager.CreateTempRole());
        game.StepUntil(() => making.IsFinished, "her role");
        var role = manager.PlayerRole!;
        var loop = new SceneObject("winner").AddComponent<WinnerAnimControl>();
        loop.contestData = data;
        var steps = new[] { data.ContestStandBy, data.ContestPose, data.ContestWinnig };

        loop.InitData(role, null);
        var turns = new List<(int Pick, float At)> { (loop.CurrentPick, Time.Now) };
        Assert.Equal((0, "dance_standby"), (loop.CurrentPick, role.Animation!.CurrAnimData!.AnimName));
        while (turns.Count < 8)
        {
            game.Steps(1);
            // Turns goes up even when the same pick comes twice running, which comparing
            // CurrentPick alone would miss.
            if (loop.Turns == turns.Count) continue;
            turns.Add((loop.CurrentPick, Time.Now));
            Assert.Equal(steps[loop.CurrentPick].AnimName, role.Animation.CurrAnimData!.AnimName);
        }

        for (int i = 1; i < turns.Count; i++)
        {
            // The gap belongs to the earlier pick: turn 3's start minus turn 2's is judged by turn
            // 2's clip.
            var (pick, at) = turns[i - 1];
            float waited = turns[i].At - at;
            if (pick == 0) Assert.InRange(waited, 3f - 0.01f, 5f + 0.05f);
            else Assert.InRange(waited, role.Animation.GetAnimatinClipLength(steps[pick]) + 1f - 0.01f, role.Animation.GetAnimatinClipLength(steps[pick]) + 1f + 0.05f);
        }
        // The first pick is fixed at 0, so it is left out.
        Assert.True(turns.Skip(1).Select(t => t.Pick).Distinct().Count() > 1, "the later picks vary");
    }
}

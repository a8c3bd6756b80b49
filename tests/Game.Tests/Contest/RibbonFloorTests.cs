/*
 * Checks that the ribbons' spring bones collide with the stage floor and swing only when they
 * should. The floor is the plane collider on the manager's stageCollider, and each bone must hold
 * it among its colliders. One test changes the ribbon on the design stage; the other runs a
 * contest up to the walk-in and watches the bones' Enabled flags until her ribbon is let go.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Performance;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class RibbonFloorTests
{
    [Fact]
    public void TheRibbonSheChoosesOnTheStageIsKeptAboveTheStageFloor()
    {
        _ = ContestWorld.EnterAsReturningPlayer();
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        var design = SceneObject.FindFirst<ContestDesignStageControl>()!;
        var floor = manager.stageCollider!.GetComponent<SpringBonePlaneCollider>();
        Assert.NotNull(floor);

        design.SetScene(ContestCategory.Ribbon, 5);

        var lead = manager._mainGymnastControl!;
        Assert.Equal("ribbon_05", lead.Prop!.Name);
        // Choosing ribbon 5 swaps the prop, so the new ribbon's bone must be given the floor
        // again. Single also demands one bone with one collider, so a floor added twice would
        // fail.
        Assert.Same(floor, lead.propBone.Single().Colliders.Single());
    }

    [Fact]
    public void HerRibbonHangsStillWhileTheTeamWalksInAndSwingsFromHerStartPose()
    {
        var g = new FrameworkGame(before: ContestWorld.ResetContest);
        ZuvoRoot.GetInstance<GameRecordStateModel>().FirstChooseCountry = false;
        g.Enter(ZuvoSceneID.Contest);
        g.Steps(5);
        var select = SceneObject.FindFirst<ContestSelectTournamentControl>()!;
        var manager = SceneObject.FindFirst<ContestSceneManager>()!;
        manager.rateUsService = new Gymnast.Publishing.NullRateUsService();
        select.OnSelectTournament(select.Cards[0]);
        manager.OnButtonClickWithButtonName("ToDance");
        // Stops as the walk begins, the stretch in which her own bones must still be disabled.
        g.StepUntil(() => g.W.Logged("she walks in"), "her walk-in");

        var lead = manager._mainGymnastControl!;
        var team = manager._myTeammateRoles ?? [];
        Assert.NotEmpty(lead.propBone);
        // Every ribbon on the mat, hers, her team's and the rivals', is kept above the floor from the start.
        var floor = manager.stageCollider!.GetComponent<SpringBonePlaneCollider>();
        // OfType drops nulls as well as other role types, so a missing member is left out and does
        // not break the checks.
        var everyone = team.Concat(manager._opponentTeammateRoles ?? []).Append(lead).Append(manager._opponentGymnast!).OfType<DummyGymnastControl>().ToArray();
        // Assert.All passes on an empty sequence, so this makes sure that someone besides the lead
        // has bones to check.
        Assert.Contains(everyone, m => m != lead && m.HasPropBones);
        Assert.All(everyone.SelectMany(m => m.propBone), b => Assert.Contains(floor, b.Colliders));
        Assert.All(team.Append(lead).SelectMany(m => m.propBone), b => Assert.False(b.Enabled));

        // All would be true at once for a lead without bones; the NotEmpty check above rules that
        // out.
        g.StepUntil(() => lead.propBone.All(b => b.Enabled), "her ribbon swinging");
        // On again only once the walk is over; her team stands by on the mat, ribbons still, until the group routine.
        Assert.All(team, m => Assert.True(m.SceneObject.ActiveSelf));
        Assert.All(team.SelectMany(m => m.propBone), b => Assert.False(b.Enabled));
    }
}

/*
 * Checks the items that the stage design places, by instantiating them straight from their
 * template paths without going through the design view. Pieces must draw with dissolve materials
 * of their own, tunes must loop separate clips, and ShowModelFadeView must move its threshold and
 * its sparkles in step. Each test first enters the contest scene, then opens or closes the fade
 * and samples it while stepping the game. About 30 steps cover a fade, so 15 steps are expected
 * near the middle and 35 past the end.
 */
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.GameFramework;
using System.Numerics;

namespace Gymnast.Game.Tests.Contest;

public class StageItemTests
{
    /// <summary>
    /// The categories whose items fade as models. Music is left out because its items are audio
    /// sources, which have their own test.
    /// </summary>
    private static readonly ContestCategory[] Pieces = [ContestCategory.Wall, ContestCategory.Decorate, ContestCategory.Floor, ContestCategory.Roof];

    /// <summary>
    /// Looks at inactive children too, and keeps only mesh renderers, so particle materials are not
    /// held to the dissolve shader. A material used in two slots is listed twice, which matters
    /// where the count is compared with the view's mats.
    /// </summary>
    private static List<Material> Drawn(SceneObject item) =>
        item.GetComponentsInChildren<Renderer>(true).Where(r => r is MeshRenderer or SkinnedMeshRenderer).SelectMany(r => r.SharedMaterials).ToList();

    [Fact]
    public void EveryPieceIsAModelDrawnWithDissolvingMaterialsOfItsOwn()
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        foreach (var category in Pieces)
            for (int i = 1; i <= category.GetCount(); i++)
            {
                string path = category.GetItemScenePrefabsName(i);
                var first = ZuvoLoad.Instantiate(path, null, ZuvoLoad.TransStayOption.Non)!;
                // A second copy of the same template shows whether instances share materials. The
                // comparison below goes by reference, since equal settings are allowed but a
                // shared object is not.
                var second = ZuvoLoad.Instantiate(path, null, ZuvoLoad.TransStayOption.Non)!;
                var materials = Drawn(first);
                Assert.True(materials.Count > 0, path + " draws nothing");
                Assert.All(materials, m => Assert.Equal(Shader.Dissolve, m.Shader.Name));
                // One item fading out while another of the same model fades in must not share a threshold.
                Assert.Empty(materials.Intersect(Drawn(second), ReferenceEqualityComparer.Instance));
                Assert.NotNull(first.GetComponent<ShowModelFadeView>());
                Assert.Equal(materials.Count, first.GetComponent<ShowModelFadeView>()!.mats.Count);
            }
        game.Steps(1);
    }

    [Fact]
    public void EveryTuneLoopsAClipOfItsOwn()
    {
        ContestWorld.EnterAsReturningPlayer();
        // ToList runs the query once. Left deferred, each later check would instantiate the tunes
        // again and look at different objects.
        var clips = Enumerable.Range(1, ContestCategory.Music.GetCount())
            .Select(i => ZuvoLoad.Instantiate(ContestCategory.Music.GetItemScenePrefabsName(i), null, ZuvoLoad.TransStayOption.Non)!.GetComponent<AudioSource>()!)
            .Select(s => { Assert.True(s.Loop); return s.Clip; }).ToList();
        Assert.All(clips, Assert.NotNull);
        Assert.Equal(clips.Count, clips.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    /// <summary>
    /// Direction alone decides which way the threshold runs: 1 to 0 when forward, 0 to 1 otherwise.
    /// "_Revert" is 0 when direction and opening agree and 1 when they differ, which gives the four
    /// rows.
    /// </summary>
    [Theory]
    // forward, opening: "_Revert" and "_Cutoff" at the start, half-way and the end
    [InlineData(true, true, 0f, 1f, 0f)]
    [InlineData(true, false, 1f, 1f, 0f)]
    [InlineData(false, true, 1f, 0f, 1f)]
    [InlineData(false, false, 0f, 0f, 1f)]
    public void AFadeRunsTheThresholdOverASecondWithoutResizingThePiece(bool forward, bool opening, float revert, float from, float to)
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        var item = ZuvoLoad.Instantiate("Contest_Scene/gym_wall_002", null, ZuvoLoad.TransStayOption.Non)!;
        game.Steps(1);
        var fade = item.GetComponent<ShowModelFadeView>()!;
        fade.isForwardDirection = forward;
        if (opening) fade.Open();
        else fade.Close();
        game.Steps(1);
        Assert.All(fade.mats, m => Assert.Equal(revert, m.GetFloat(ShowModelFadeView.Revert)));
        // After one step the value must still be in the starting half: 0.5 to 1 for a run from 1
        // to 0, and 0 to 0.5 for the opposite run.
        Assert.InRange(fade.CurrentCutoff, Math.Min(from, (from + to) / 2), Math.Max(from, (from + to) / 2));
        game.Steps(14);
        Assert.InRange(fade.CurrentCutoff, 0.35f, 0.65f);
        // Passes the end of the fade, so the final threshold must be exact and not overshoot.
        game.Steps(20);
        Assert.All(fade.mats, m => Assert.Equal(to, m.GetFloat(ShowModelFadeView.Cutoff)));
        Assert.Equal(System.Numerics.Vector3.One, item.Transform.LocalScale);
    }

    /// <summary>
    /// Sums live particles over the object and its children, inactive ones included, so a hidden
    /// emitter cannot escape the count.
    /// </summary>
    private static int Sparkling(SceneObject effect) => effect.GetComponentsInChildren<ParticleSystem>(true).Sum(p => p.ParticleCount);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOpeningPieceSweepsItsSparklesAcrossItselfOverTheFade(bool forward)
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        foreach (var category in Pieces)
        {
            var item = ZuvoLoad.Instantiate(category.GetItemScenePrefabsName(2), null, ZuvoLoad.TransStayOption.Non)!;
            game.Steps(1);
            var fade = item.GetComponent<ShowModelFadeView>()!;
            var effect = fade.effectObj!;
            Assert.Equal(ShowModelFadeView.EffectChild, effect.Name);
            Assert.Same(item.Transform, effect.Transform.Parent);
            // A backward fade sweeps between the same two points with the ends exchanged.
            var (from, to) = forward ? (fade.initParticlePos, fade.targetParticlePos) : (fade.targetParticlePos, fade.initParticlePos);
            Assert.True(Vector3.Distance(from, to) > 5f, $"{category}'s sparkles barely move");
            var confetti = fade.unMoveEffect;
            Assert.Equal(category == ContestCategory.Floor, confetti is not null);
            // Null for pieces without confetti; only the floor has it. The confetti must pop
            // without travelling, unlike the swept effect.
            var rest = confetti?.Transform.LocalPosition;

            fade.isForwardDirection = forward;
            fade.Open();
            game.Steps(1);
            // One step may cover at most a tenth of the way, which catches a sweep that begins at
            // the wrong end.
            Assert.True(Vector3.Distance(effect.Transform.LocalPosition, from) < Vector3.Distance(from, to) * 0.1f, $"{category}'s sweep does not start at its first point");
            game.Steps(14);
            // Share of the path covered after 15 steps, where 0 is the first point and 1 the last.
            float half = Vector3.Distance(effect.Transform.LocalPosition, from) / Vector3.Distance(from, to);
            Assert.InRange(half, 0.35f, 0.65f);
            Assert.True(Sparkling(effect) > 0, $"{category} opens without sparkles");
            game.Steps(20);
            Assert.Equal(to, effect.Transform.LocalPosition);
            if (confetti is not null)
            {
                Assert.True(Sparkling(confetti) > 0, "the floor's confetti did not pop");
                Assert.Equal(rest, confetti.Transform.LocalPosition);
            }
        }
    }

    [Fact]
    public void AClosingPieceShedsNoSparkles()
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        // A floor piece is used because it has both the swept effect and the confetti, and
        // counting over the whole item covers the two together.
        var item = ZuvoLoad.Instantiate("Contest_Scene/gym_stage_003", null, ZuvoLoad.TransStayOption.Non)!;
        game.Steps(1);
        var fade = item.GetComponent<ShowModelFadeView>()!;
        var at = fade.effectObj!.Transform.LocalPosition;
        fade.Close();
        game.Steps(20);
        Assert.Equal(0, Sparkling(item));
        Assert.Equal(at, fade.effectObj.Transform.LocalPosition);
    }

    [Fact]
    public void AnEffectChildAddedAfterTheViewWokeIsStillFoundAndMoved()
    {
        var game = ContestWorld.EnterAsReturningPlayer();
        var item = new SceneObject("piece");
        var fade = item.AddComponent<ShowModelFadeView>();
        fade.initParticlePos = new Vector3(-4, 1, 0);
        fade.targetParticlePos = new Vector3(4, 1, 0);
        // The child is created after AddComponent, so the view has had no chance to find it
        // earlier. Open has to look it up by name.
        var effect = new SceneObject(ShowModelFadeView.EffectChild);
        effect.Transform.SetParent(item.Transform, worldPositionStays: false);
        var sparkles = effect.AddComponent<ParticleSystem>();
        // With automatic play off, IsPlaying below can only come from Open.
        sparkles.PlayOnAwake = false;
        Assert.Null(fade.effectObj);
        fade.Open();
        Assert.Same(effect, fade.effectObj);
        Assert.True(sparkles.IsPlaying);
        game.Steps(35);
        Assert.Equal(fade.targetParticlePos, effect.Transform.LocalPosition);
    }
}

/*
 * Exercises the effect panel of the contest routine: firing effects, sliding the category layers
 * in and out, folding an idle layer away, and keeping hand and foot effects on the gymnast's
 * bones. The tests drive the real contest scene through the Panel helper, which also records what
 * the panel reports, while the last one uses a replay world instead. Time moves only by game
 * steps, 30 to the second, so waits are written as step counts. A layer rests at X 0 when open and
 * at LayerOutX when put away.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Contest;
using Gymnast.Util.Hierarchy;
using Gymnast.Shell;
using Gymnast.Game.Tests.GameFramework;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class DanceEffectTests
{
    /// <summary>The contest scene's effect panel, shown as in her routine, with every effect it reports.</summary>
    private sealed class Panel
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the contest scene is already
        /// entered when the constructor looks for the panel.
        /// </summary>
        public readonly FrameworkGame Game = ContestWorld.EnterAsReturningPlayer();
        public readonly ContestEffectControl Effects;
        public readonly List<(ContestCategory, int)> Reported = new();

        public Panel()
        {
            // The search includes inactive objects because the panel need not be showing yet, and
            // Single fails the test if the scene holds none or more than one.
            Effects = SceneObject.FindAll<ContestEffectControl>(includeInactive: true).Single();
            Effects.SceneObject.SetActive(true);
            Effects.OnSelectEffect += (c, i) => Reported.Add((c, i));
            Game.Steps(2);
        }

        public void Press(ContestCategory category) => Effects.OnCategoryClick(Effects.CategoryButton(category)!);

        /// <summary>
        /// Matches by the start of the name, so an effect object whose name carries a suffix is
        /// counted too.
        /// </summary>
        public int Live(string name) => Effects.effectParent!.Children.Count(c => c.SceneObject.Name.StartsWith(name, StringComparison.Ordinal));
    }

    [Fact]
    public void AStageEffectStillAliveIsNotFiredTwiceButComesAgainOnceItHasEnded()
    {
        var p = new Panel();
        // The second click is dropped while the first effect lives: it neither spawns an object
        // nor reports, hence one entry in Reported.
        p.Effects.OnItemClick(ContestCategory.SceneEffect, 2);
        p.Effects.OnItemClick(ContestCategory.SceneEffect, 2);
        p.Game.Steps(2);
        Assert.Equal(1, p.Live("scene_effect"));
        Assert.Single(p.Reported);

        // Waits out the effect's lifetime plus five steps of slack, after which the same item
        // fires and reports again. The two entries below are therefore the first and third clicks.
        p.Game.Steps((int)(ContestEffectTemplates.LifeSeconds * 30) + 5);
        Assert.Equal(0, p.Live("scene_effect"));
        p.Effects.OnItemClick(ContestCategory.SceneEffect, 2);
        Assert.Equal(new[] { (ContestCategory.SceneEffect, 2), (ContestCategory.SceneEffect, 2) }, p.Reported);
    }

    /// <summary>
    /// Body effects follow another rule than the scene effect above: a new choice is accepted while
    /// the old effect lives, takes its place, and is reported as well.
    /// </summary>
    [Fact]
    public void ANewHandEffectReplacesTheOldOneAndBothAreReported()
    {
        var p = new Panel();
        p.Effects.OnItemClick(ContestCategory.BodyEffect, 1);
        p.Game.Steps(2);
        p.Effects.OnItemClick(ContestCategory.BodyEffect, 3);
        p.Game.Steps(2);
        Assert.Equal(1, p.Live("Character_Effect"));
        Assert.Equal(new[] { (ContestCategory.BodyEffect, 1), (ContestCategory.BodyEffect, 3) }, p.Reported);
        Assert.False(p.Effects.GuideHand!.ActiveSelf);
    }

    [Fact]
    public void TheOpenLayerFoldsAwayAfterSixSecondsOfGameTimeButNotWhilePaused()
    {
        var p = new Panel();
        p.Press(ContestCategory.SceneLight);
        p.Game.Steps(20);
        var layer = p.Effects.GetLayer(ContestCategory.SceneLight)!;
        Assert.Equal((true, 0f), (layer.SceneObject.ActiveSelf, layer.AnchoredPosition.X));

        // 300 steps are ten seconds, well over the fold time, so a countdown that ignored
        // TimeScale would have closed the layer. TimeScale is static, so the finally block puts it
        // back even when a step throws; otherwise later tests would run with time stopped.
        Time.TimeScale = 0;
        try { p.Game.Steps(300); }
        finally { Time.TimeScale = 1; }
        Assert.Same(layer, p.Effects.m_SelectedLayer);

        p.Game.Steps(200);
        Assert.Equal((false, (RectTransform?)null, ContestCategory.None), (layer.SceneObject.ActiveSelf, p.Effects.m_SelectedLayer, p.Effects.SelectedCategory));
    }

    [Fact]
    public void TheFoldMakesNoGarbage()
    {
        // The fold comes by itself in the middle of her routine, six seconds after her last press; the log view
        // refreshes on its own.
        var p = new Panel();
        // The log view refreshes by itself and would add its own allocations to the measured
        // window.
        Gymnast.Debugging.DebugLoadingView.Instance?.SceneObject.SetActive(false);
        var layer = p.Effects.GetLayer(ContestCategory.SceneLight)!;
        // Only the second fold is asserted. The first one absorbs one-time costs such as JIT
        // compilation and first-use caches.
        for (int fold = 0; fold < 2; fold++)
        {
            // The press and the slide in happen before the measurement starts. It opens with at
            // most 0.2 s left on the countdown, and the 20 steps (0.67 s) cover that rest and the
            // whole slide out.
            p.Press(ContestCategory.SceneLight);
            while (p.Effects.FoldLeft > 0.2f) p.Game.Steps(1);

            long before = GC.GetAllocatedBytesForCurrentThread();
            p.Game.Steps(20);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;

            if (fold == 1) Assert.Equal(0, made);
            Assert.Equal((false, ContestEffectControl.LayerOutX, ContestCategory.None), (layer.SceneObject.ActiveSelf, layer.AnchoredPosition.X, p.Effects.SelectedCategory));
        }
    }

    [Fact]
    public void ACategoryPressedWhileTheLayerFoldsAwayOpensItsLayerAndThatOneFoldsAwayInTurn()
    {
        var p = new Panel();
        // FoldLeft turns null when the countdown is over and the slide out begins. Three steps
        // later the layer must be strictly between its two resting places, which proves that the
        // press below lands in mid-slide.
        p.Press(ContestCategory.SceneLight);
        while (p.Effects.FoldLeft is not null) p.Game.Steps(1);
        p.Game.Steps(3);
        var folding = p.Effects.GetLayer(ContestCategory.SceneLight)!;
        Assert.InRange(folding.AnchoredPosition.X, 1f, ContestEffectControl.LayerOutX - 1f);

        p.Press(ContestCategory.BodyEffect);
        p.Game.Steps(30);
        var opened = p.Effects.GetLayer(ContestCategory.BodyEffect)!;
        Assert.Equal((false, true, 0f), (folding.SceneObject.ActiveSelf, opened.SceneObject.ActiveSelf, opened.AnchoredPosition.X));
        Assert.Equal((opened, ContestCategory.BodyEffect), (p.Effects.m_SelectedLayer, p.Effects.SelectedCategory));

        // The newly opened layer has a full countdown of its own; the extra 20 steps leave time
        // for its slide out.
        p.Game.Steps((int)(ContestEffectControl.FoldSeconds * 30) + 20);
        Assert.Equal((false, (RectTransform?)null, ContestCategory.None), (opened.SceneObject.ActiveSelf, p.Effects.m_SelectedLayer, p.Effects.SelectedCategory));
    }

    [Fact]
    public void AnotherCategorySlidesTheOpenLayerOutFirst()
    {
        var p = new Panel();
        p.Press(ContestCategory.BodyEffect);
        p.Game.Steps(20);
        p.Press(ContestCategory.Interactive);
        // Three steps are too few for the slide out, so the old layer is still active here; after
        // 30 more it is gone and the new one is selected.
        p.Game.Steps(3);
        Assert.True(p.Effects.GetLayer(ContestCategory.BodyEffect)!.SceneObject.ActiveSelf);
        p.Game.Steps(30);
        Assert.False(p.Effects.GetLayer(ContestCategory.BodyEffect)!.SceneObject.ActiveSelf);
        Assert.Same(p.Effects.GetLayer(ContestCategory.Interactive), p.Effects.m_SelectedLayer);
    }

    [Fact]
    public void TapsOnTheCategoryAndItsLayerFireTheEffect()
    {
        var p = new Panel();
        foreach (var category in new[] { ContestCategory.SceneEffect, ContestCategory.BodyEffect })
        {
            // Goes through a tap on the object instead of the handler that Press calls, so the
            // wiring of the buttons is covered too. The 20 steps let the layer arrive before its
            // first button is tapped.
            p.Game.Tap(p.Effects.CategoryButton(category)!.SceneObject);
            p.Game.Steps(20);
            p.Game.Tap(p.Effects.GetLayer(category)!.Children.First().SceneObject);
        }
        Assert.Equal(new[] { (ContestCategory.SceneEffect, 1), (ContestCategory.BodyEffect, 1) }, p.Reported);
    }

    [Theory]
    [InlineData(ContestCategory.BodyEffect, "Bip001 L Hand", "Bip001 R Hand")]
    [InlineData(ContestCategory.SceneLight, "Bip001 L Foot", "Bip001 R Foot")]
    public void HandAndFootEffectsStayOnHerBonesAfterSheHasMoved(ContestCategory category, string left, string right)
    {
        var p = new Panel();
        var her = SceneObject.FindFirst<ContestSceneManager>(includeInactive: true)!.PlayerRole!.Transform;
        p.Effects.OnItemClick(category, 1);
        p.Game.Steps(2);
        var start = her.FindNode(left, true)!.Position;

        // She steps aside and up, as a route carries her, while the effect lives.
        her.Position += new Vector3(1.5f, 0.8f, -1f);
        p.Game.Steps(3);
        var emitters = p.Effects.showEffectDic.Values.Single().GetComponentsInChildren<ParticleSystem>().Select(e => e.Transform.Position).ToArray();
        var bones = new[] { her.FindNode(left, true)!.Position, her.FindNode(right, true)!.Position };
        // The shift of (1.5, 0.8, -1) is about 1.97 long, so a limit of 1 leaves room for the
        // animation to move the bone. Without this check the test could pass with her standing
        // still.
        Assert.True(Vector3.Distance(start, bones[0]) > 1f, "she did not move");
        Assert.Equal(bones.Length, emitters.Length);
        for (int i = 0; i < bones.Length; i++) Assert.True(Vector3.Distance(bones[i], emitters[i]) < 1e-3f, $"emitter {i} is at {emitters[i]}, her bone at {bones[i]}");
    }

    [Fact]
    public void AReplayedHandEffectFollowsHerReplayedHands()
    {
        using var r = new Tests.Performance.Replay.ReplayWorld();
        // No contest world is built here, so the effect templates have to be registered by hand
        // before an effect is shown.
        ContestEffectTemplates.Register();
        r.Director.ShowVideo(Tests.Performance.Replay.ReplayWorld.Record(), " ", true);
        var lead = r.Director._recordGymnastControl!.Transform;
        // Gives the replayed gymnast bones with the names in HandBones. ToArray matters: a lazy
        // query would create new bones on each enumeration.
        var hands = ContestEffectTemplates.HandBones.Select(name =>
        {
            var bone = new SceneObject(name).Transform;
            bone.SetParent(lead, false);
            return bone;
        }).ToArray();
        r.Director.OnShowEffect(ContestCategory.BodyEffect, 1);
        // The hands move only after the effect is shown, so placing the emitters once at the start
        // would not pass. The comparison goes by order: the first emitter belongs to HandBones[0].
        hands[0].Position = new Vector3(2f, 1f, 0.5f);
        hands[1].Position = new Vector3(-1f, 1.5f, 0f);
        r.W.Step();
        var emitters = r.Director.effectRoot!.GetComponentsInChildren<ParticleSystem>().Select(e => e.Transform.Position);
        Assert.Equal(hands.Select(h => h.Position), emitters);
    }
}

/*
 * Checks that reward particles are drawn as interface images while the particle system itself
 * stays invisible. Sparkles builds a burst under a window, a test emits particles and calls Draw
 * by hand, and ShownImages reads the active children that Draw leaves behind. No frames are
 * stepped, so the particles keep the state they were emitted with.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Shell;

namespace Gymnast.Game.Tests.Shell.Progress;

public sealed class UiParticleImagesTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every case starts from an empty world with a
    /// manual clock.
    /// </summary>
    public UiParticleImagesTests() => World.Reset(new ManualClock(), new EngineOptions());

    private static (ParticleSystem System, UiParticleImages Images) Sparkles(ParticleSimulationSpace space)
    {
        var window = new SceneObject("window", rectTransform: true);
        var system = RewardParticles.StarBurst(window.Transform, "burst");
        system.SimulationSpace = space;
        return (system, system.SceneObject.GetComponent<UiParticleImages>()!);
    }

    /// <summary>
    /// Inactive children are skipped because unused images are hidden, not removed. The order of
    /// the children is kept, which lets a test pair image i with particle i.
    /// </summary>
    private static List<Image> ShownImages(UiParticleImages images)
        => images.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf).Select(o => o.GetComponent<Image>()!).ToList();

    [Theory]
    [InlineData(ParticleSimulationSpace.Local)]
    [InlineData(ParticleSimulationSpace.World)]
    public void EveryLiveParticleHasAnImageAtItsPlaceAndTheRestAreHidden(ParticleSimulationSpace space)
    {
        var (system, images) = Sparkles(space);
        // Moved after the particles are born: local ones move along, world ones stay where they were born.
        system.Emit(6);
        system.Transform.Position += new Vector3(100, 0, 0);
        images.Draw();
        var shown = ShownImages(images);
        Assert.Equal(6, shown.Count);
        for (int i = 0; i < shown.Count; i++)
        {
            var p = system.Particles[i];
            // A local particle's position can be used as it is. A world one must first be brought
            // into the space of the images' parent.
            var expected = space == ParticleSimulationSpace.Local ? p.Position : images.Transform.InverseTransformPoint(p.Position);
            Assert.Equal(new Vector2(expected.X, expected.Y), shown[i].RectTransform!.AnchoredPosition);
            Assert.Equal(new Vector2(p.StartSize), shown[i].RectTransform!.SizeDelta);
            Assert.True(shown[i].Color.A > 0f);
        }

        system.Clear();
        system.Emit(2);
        images.Draw();
        Assert.Equal(2, ShownImages(images).Count);
        // Going from six particles to two hides four images but keeps all six children for later
        // use.
        Assert.Equal(6, images.Transform.Children.Count());
    }

    [Fact]
    public void TheSystemItselfIsTintedClearSoTheSceneCamerasDrawNothingOfIt()
    {
        var (system, _) = Sparkles(ParticleSimulationSpace.Local);
        system.Emit(3);
        Assert.All(system.GetSprites().ToArray(), s => Assert.Equal(0f, s.Color.A));
    }
}

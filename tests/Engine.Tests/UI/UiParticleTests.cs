/*
 * Checks how particle systems placed under a canvas become part of its frame. The helpers give a
 * system a fixed set of live particles, so the results can be worked out by hand. The first test
 * looks at the drawing order, the clip and the list of systems the frame reports; the second turns
 * one item into quads and checks their place, size, turn and colour.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class UiParticleTests
{
    /// <summary>
    /// The particles are set by hand and playing on awake is off, so the system holds just those
    /// given. With none given it is an idle emitter.
    /// </summary>
    private static ParticleSystem Emitter(SceneObject obj, params Particle[] live)
    {
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.SetParticles(live);
        return system;
    }

    /// <summary>
    /// The remaining lifetime equals the full one, so the particle is at the very start of its
    /// life.
    /// </summary>
    private static Particle Spark(Vector2 at, float size, float rotation = 0f, Color? colour = null) => new()
    {
        Position = new Vector3(at, 0f),
        StartSize = size,
        Rotation = rotation,
        StartColor = colour ?? Color.White,
        StartLifetime = 1f,
        RemainingLifetime = 1f,
    };

    private static void Near(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static IEnumerable<UiDrawItem> Items(UiFrame frame) => frame.Canvases.SelectMany(c => c.Items);

    [Fact]
    public void ParticlesDrawWithTheirCanvasBetweenTheSiblingsAroundThemAndCamerasAreToldToLeaveThemOut()
    {
        var ui = new UiFixture();
        var back = ui.ImageBox("back", null, Vector2.Zero, new Vector2(800, 600));
        var panel = ui.ImageBox("panel", null, Vector2.Zero, new Vector2(400, 300));
        panel.SceneObject.AddComponent<Mask>();
        var fxBox = ui.Box("fx", panel.RectTransform, Vector2.Zero, new Vector2(10, 10));
        var fx = Emitter(fxBox.SceneObject, Spark(Vector2.Zero, 20));
        // A child of the emitter's own box, so it must be drawn after the particles and before
        // "front".
        var spark = ui.ImageBox("spark", fxBox, Vector2.Zero, new Vector2(5, 5));
        var front = ui.ImageBox("front", null, Vector2.Zero, new Vector2(50, 50));
        // Made clear by a game that draws them some other way; nor drawn by a camera.
        var clear = Emitter(ui.Box("clear", null, Vector2.Zero, new Vector2(10, 10)).SceneObject, Spark(Vector2.Zero, 20));
        clear.Tint = new Color(1f, 1f, 1f, 0f);
        var idle = Emitter(ui.Box("idle", null, Vector2.Zero, new Vector2(10, 10)).SceneObject);
        // Has no canvas above it, so it gets no item and is missing from the frame's list, which
        // leaves it to the cameras.
        var world = Emitter(new SceneObject("world"), Spark(Vector2.Zero, 1));

        var frame = UiSystem.BuildFrame();

        Assert.Equal(new Component[] { back, panel, fx, spark, front }, Items(frame).Select(i => i.Source));
        var item = Items(frame).Single(i => i.Source == fx);
        Assert.Equal(UiDrawKind.Particles, item.Kind);
        Assert.Same(fx, item.Particles);
        Assert.Equal(new Vector2(400, 300), item.Clip!.Value.Size);
        // The list holds the systems under a canvas whether or not they draw: "clear" and "idle"
        // are in it though neither has an item.
        Assert.Equal(new HashSet<ParticleSystem> { fx, clear, idle }, frame.ParticleSystems);
        Assert.DoesNotContain(world, frame.ParticleSystems);
    }

    [Fact]
    public void ParticlesAreSizedPlacedTurnedAndFadedInTheUnitsOfTheirCanvasWhateverTheScaleOfTheirParents()
    {
        var ui = new UiFixture(960, 540); // the canvas is laid out at half scale
        var group = ui.Box("group", null, Vector2.Zero, new Vector2(10, 10));
        group.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Shrinking what they hang on moves the system but leaves its sparks their size and spread.
        group.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var box = ui.Box("fx", group, new Vector2(200, 0), new Vector2(10, 10));
        var fx = Emitter(box.SceneObject, Spark(new Vector2(100, 50), 40, rotation: 90, colour: new Color(1f, 0.5f, 0f, 0.8f)));
        fx.Tint = new Color(1f, 1f, 1f, 0.5f);

        var item = Items(UiSystem.BuildFrame()).Single();
        var quads = new List<UiParticleQuad>();
        // Adds the quads to the list passed in and returns the box around them in screen pixels.
        var bounds = item.AddParticleQuads(quads);

        var q = Assert.Single(quads);
        // The group halves the box's offset, 200 * 0.5 = 100, but not the particle's own 100, so
        // the centre is 200 right and 50 up in canvas units.
        var centre = ui.Screen(200 * 0.5f + 100, 50);
        Near(centre, q.Quad.At(0.5f, 0.5f));
        // A size of 40 canvas units is 20 pixels at half scale, so each side is 10 from the
        // centre. Had the group's scale counted, it would be 5.
        Near(centre - new Vector2(10, 10), bounds.Min);
        Near(centre + new Vector2(10, 10), bounds.Max);
        // A quarter turn clockwise brings the lower-left corner to the top left.
        Near(centre + new Vector2(-10, -10), q.Quad.LowerLeft);
        // The particle's alpha is multiplied by the tint's and the group's: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.8f * 0.5f * 0.5f), q.Color);
    }
}

/*
 * Checks how FramePlan orders a frame's cameras and canvases into render passes, and how FontCache
 * picks atlas sizes. Cam and Ui build the smallest inputs that matter for ordering, and Describe
 * flattens the resulting passes into strings, so one array comparison covers both pass order and
 * canvas order.
 */
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;
using Gymnast.Engine.UI;

namespace Gymnast.App.Tests.EngineRaylib;

public class FramePlanTests
{
    /// <summary>
    /// The test framework creates a new instance per test case, so each case starts with an empty
    /// world.
    /// </summary>
    public FramePlanTests() => World.Reset(new ManualClock());

    private static Camera Cam(string name, bool toTexture = false)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        if (toTexture) camera.TargetTexture = new RenderTexture(64, 64);
        return camera;
    }

    private static UiCanvasBatch Ui(string name, Camera? camera = null)
    {
        var canvas = new SceneObject(name, rectTransform: true).AddComponent<Canvas>();
        // The item list is empty because only the grouping is examined; a null camera marks an
        // overlay canvas.
        return new UiCanvasBatch(canvas, 0, camera, Array.Empty<UiDrawItem>());
    }

    /// <summary>Each pass as "camera: canvas canvas", "-" standing for the overlay pass.</summary>
    private static string[] Describe(IEnumerable<RenderPass> passes) => passes
        .Select(p => $"{p.Camera?.SceneObject.Name ?? "-"}:{string.Concat(p.Canvases.Select(c => " " + c.Canvas.SceneObject.Name))}")
        .ToArray();

    [Fact]
    public void TextureCamerasComeFirstAndCanvasesFollowTheirCameraWithOverlaysLast()
    {
        var screenLow = Cam("screenLow");
        var texture = Cam("texture", toTexture: true);
        var screenHigh = Cam("screenHigh");
        var mapped = Cam("mapped", toTexture: true);
        var gone = new SceneObject("gone").AddComponent<Camera>(); // not drawn this frame
        var batches = new[] { Ui("onHigh", screenHigh), Ui("onLow", screenLow), Ui("onGone", gone), Ui("onTexture", texture), Ui("over1"), Ui("over2") };

        // Texture cameras move ahead of screen cameras, but each group keeps its input order:
        // texture, mapped, then screenLow, screenHigh. The camera named gone is not in the list,
        // so its canvas falls back to the overlay pass, in batch order before over1.
        var plan = FramePlan.Build(new[] { screenLow, texture, screenHigh, mapped }, batches);

        Assert.Equal(new[]
        {
            "texture: onTexture",
            "mapped:",
            "screenLow: onLow",
            "screenHigh: onHigh",
            "-: onGone over1 over2",
        }, Describe(plan));
    }

    [Fact]
    public void NoOverlayPassWithoutOverlayCanvasesAndACameraAskedTwiceIsDrawnOnce()
    {
        var main = Cam("main");
        // The duplicate camera must not yield a second pass, which would draw the hud twice.
        var plan = FramePlan.Build(new[] { main, main }, new[] { Ui("hud", main) });
        Assert.Equal(new[] { "main: hud" }, Describe(plan));
        Assert.Equal(new[] { "-: a b" }, Describe(FramePlan.Build(Array.Empty<Camera>(), new[] { Ui("a"), Ui("b") })));
    }

    /// <summary>
    /// Sizes stay between 4 and 200 here: 0.4 is raised to 4 and 900 is capped at 200. In between,
    /// 12.4 gives 12, while 33 goes up to 36 and 61 to 68.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 4)]
    [InlineData(12.4f, 12)]
    [InlineData(32f, 32)]
    [InlineData(33f, 36)]
    [InlineData(36f, 36)]
    [InlineData(61f, 68)]
    [InlineData(199f, 200)]
    [InlineData(900f, 200)]
    public void FontAtlasSizesSitOnALadder(float pixelHeight, int atlas) => Assert.Equal(atlas, FontCache.LadderSize(pixelHeight));
}

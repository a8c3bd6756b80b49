/*
 * Checks the two transitions that draw the old scene over the new one: a shader blend and a
 * crossfade. Each test registers scenes with cameras, sets an inactive template as the manager's
 * default transition and switches scene. It then looks up the running transition and checks it at
 * chosen frames, so the step counts must fit the one-second in-phase set on the template.
 */
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Game.Tests.Presentation.Scenes;

public sealed class DrawingTransitionTests : IDisposable
{
    private readonly SceneFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The object is made inactive before the component is added, so the template does not run
    /// while it is being set up. It is created in the scene about to be left, and KeepAcrossLoads
    /// keeps the switch from destroying it.
    /// </summary>
    private static T Template<T>(Action<T> setup) where T : SceneTransition, new()
    {
        var obj = new SceneObject(typeof(T).Name + " template");
        obj.SetActive(false);
        var transition = obj.AddComponent<T>();
        setup(transition);
        obj.KeepAcrossLoads();
        return transition;
    }

    private static Camera NewCamera(string name, bool main = false)
    {
        var obj = new SceneObject(name) { Tag = main ? Camera.MainCameraTag : "Untagged" };
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// No camera here is called "&lt;unknown&gt;", and the blend then lands on the main camera.
    /// "Side" is only part of "Side Camera", yet it selects that one.
    /// </summary>
    [Theory]
    [InlineData("<unknown>", "Main Camera")]
    [InlineData("Side", "Side Camera")]
    public void TheShaderBlendClonesTheOldCamerasAndBlendsOnTheTargetCameraUntilItsInPhaseEnds(string targetName, string expected)
    {
        f.W.World.Scenes.Register("Cameras", 40, _ =>
        {
            new SceneObject("root").AddComponent<SceneController>();
            NewCamera("Main Camera", main: true);
            NewCamera("Side Camera");
        });
        f.Enter("Cameras");
        f.Manager.defaultSceneTransition = Template<ShaderSceneTransition>(t =>
        {
            t.material = new Material(Shader.Define("Test/Blend", Shader.TransparentQueue, BlendMode.Transparent, "_tex1", "_startTime", "_endTime", "_now"));
            t.targetCameraName = targetName;
            t.transitionInMinimalDuration = 1f;
        });
        f.W.World.Scenes.Register("NextCameras", 41, _ =>
        {
            NewCamera("Main Camera", main: true);
            NewCamera("Side Camera");
        });

        f.Manager.SwitchScene("NextCameras");
        var blend = SceneObject.FindFirst<ShaderSceneTransition>()!;
        // No frame has run since SwitchScene, so the clones must be made within that call. Sorting
        // the names keeps the order of the list out of the comparison.
        Assert.Equal(new[] { "Main Camera_clone", "Side Camera_clone" }, blend.ClonedCameras.Select(c => c.SceneObject.Name).Order());
        f.Steps(8);

        Assert.Empty(blend.ClonedCameras);
        Assert.Null(SceneObject.Find("Main Camera_clone"));
        var (camera, processor) = blend.ShaderProcessors!.Single();
        Assert.Equal(expected, camera.SceneObject.Name);
        // The blend must read the very texture that holds the old scene's image, hence Same rather
        // than Equal.
        Assert.Same(blend.OldSceneTexture, processor.Material!.GetTexture("_tex1"));
        // _endTime matches the template's minimal in-duration of 1. The lower bound on _now shows
        // that its clock is moving, the upper one that the blend is still under way.
        Assert.Equal(1f, processor.Material.GetFloat("_endTime"));
        Assert.InRange(processor.Material.GetFloat("_now"), 0.01f, 1f);

        f.Steps(40);
        Assert.False(EngineObject.IsAlive(processor));
    }

    [Fact]
    public void TheCrossfadeHoldsTheOldImageFullyUntilTheNewSceneIsInAndThenFadesIt()
    {
        f.W.World.Scenes.Register("Camera", 42, _ =>
        {
            new SceneObject("root").AddComponent<SceneController>();
            NewCamera("Main Camera", main: true);
        });
        f.Enter("Camera");
        var main = Camera.Main!;
        f.Manager.defaultSceneTransition = Template<SceneCrossfade>(t => t.transitionInMinimalDuration = 1f);

        f.Manager.SwitchScene("B");
        var fade = SceneObject.FindFirst<SceneCrossfade>()!;
        // The old scene's main camera is redirected into the fade's texture before any frame runs,
        // which is why it was fetched before the switch.
        Assert.Same(fade.TargetTexture, main.TargetTexture);
        Assert.Equal(1f, fade.Opacity);
        f.Steps(6);
        Assert.Equal(SceneTransition.Stage.In, fade.CurrentStage);
        f.Steps(12);

        // Twelve frames after the in-phase was seen, the one-second fade should be near its
        // middle. The wide range allows for the exact frame on which the phase began.
        Assert.InRange(fade.Opacity, 0.3f, 0.7f);
        Assert.True(fade.Overlay!.Visible);
        f.Steps(30);
        Assert.False(EngineObject.IsAlive(fade));
    }
}

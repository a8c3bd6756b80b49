/*
 * Covers two things: SceneCamera, which places a camera so that a given size fills its view, and
 * TouchUtils, which asks whether a pointer is over the UI and converts a touch to a world point.
 * Framer attaches the component to the fixture camera, and stepping the world moves it; Distance
 * gives the expected range. The touch tests feed pointer samples or scripted mouse input and step
 * before asking. Console lines are collected so that tests can check the logged errors.
 */
using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Data;
using Gymnast.Util.Cameras;
using static Gymnast.Game.Tests.Util.Cameras.CameraFixture;

namespace Gymnast.Game.Tests.Util.Cameras;

public class SceneCameraAndTouchTests
{
    /// <summary>
    /// Pointers exposes the same list as Samples, so a test can change the pointer between steps
    /// without replacing the source.
    /// </summary>
    private sealed class PointerFeed : IUiInputSource
    {
        public List<PointerSample> Samples { get; } = new();
        public IReadOnlyList<PointerSample> Pointers => Samples;
        public string TypedText => "";
    }

    private readonly Camera camera = MainCamera();
    private readonly List<(LogLevel Level, string Text)> lines = new();

    /// <summary>
    /// The field initialiser has already reset the world when this body runs. Collecting starts
    /// after the logger reset, so each test sees its own lines.
    /// </summary>
    public SceneCameraAndTouchTests()
    {
        FreshLogger.Reset();
        EngineConsole.LineLogged += (level, text) => lines.Add((level, text));
    }

    private SceneCamera Framer(float size)
    {
        // At aspect 2 the width is the wider side, so for size 4 the distance is 8 × 0.5 × tan 60°
        // ≈ 6.93.
        camera.Aspect = 2f;
        var framer = camera.SceneObject.AddComponent<SceneCamera>();
        framer.orthographicSize = size;
        return framer;
    }

    // tan of the whole 60 degree field of view, times half the wider side (aspect 2 × size).
    private static float Distance(float size) => 2 * size * 0.5f * MathF.Tan(60 * 0.017453292f);

    [Fact]
    public void WithoutABackgroundTheOriginIsFramedAlongTheNormal()
    {
        Framer(4);
        World.Current.Step();
        Near(new Vector3(0, 0, -Distance(4)), camera.Transform.Position);
    }

    [Fact]
    public void AReplacedCameraIsFramedInsteadOfTheDestroyedOne()
    {
        Framer(4);
        World.Current.Step();
        // Only the camera component is destroyed; the scene object and its SceneCamera live on and
        // must pick up the replacement.
        EngineObject.DestroyImmediate(camera);
        var replacement = camera.SceneObject.AddComponent<Camera>();
        replacement.FieldOfView = 60f;
        replacement.Aspect = 0.5f; // the taller side now decides the distance
        World.Current.Step();
        // At aspect 0.5 the width is 2 and the height 4, so the height decides: 4 × 0.5 × tan 60°
        // ≈ 3.46.
        Near(new Vector3(0, 0, -4 * 0.5f * MathF.Tan(60 * 0.017453292f)), camera.Transform.Position);
    }

    [Fact]
    public void ATurnedBackgroundTurnsTheDirectionOnceNotEveryFrame()
    {
        var framer = Framer(4);
        var background = new SceneObject("bg");
        background.Transform.Position = new Vector3(10, 0, 0);
        // A quarter turn about y carries +z to +x, so the camera stands 6.93 short of the
        // background along x, at about 3.07.
        background.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        framer.background = background;
        World.Current.Step();
        var first = camera.Transform.Position;
        Near(new Vector3(10 - Distance(4), 0, 0), first);
        // If the turn were written back to the normal, each step would add another quarter turn
        // and move the camera; the normal must stay (0, 0, 1).
        World.Current.Step();
        World.Current.Step();
        Near(first, camera.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 1), framer.normal);
    }

    [Fact]
    public void InARunningGameItJoinsTheGameContextAndStillFrames()
    {
        var game = BootedGame.Start();
        // A camera made after the boot is framed here, not the fixture's.
        var own = NewCamera("Framing camera", Vector3.Zero);
        own.Aspect = 2f;
        var framer = own.SceneObject.AddComponent<SceneCamera>();
        framer.orthographicSize = 4;

        // The context and tag are already set when the component is added, before the first step.
        Assert.Same(BootedGame.Wiring.GameRoot!.context, framer.context);
        Assert.Equal(nameof(SceneCamera), framer.Tag);
        game.Step();
        Near(new Vector3(0, 0, -Distance(4)), own.Transform.Position);
    }

    [Fact]
    public void TouchQueryWithoutAnEventSystemLogsOneErrorAndAnswersFalse()
    {
        // A missing event system is reported through the log and a false answer, not an exception.
        Assert.False(TouchUtils.IsTouchingUGUI());
        var error = Assert.Single(lines, l => l.Level >= LogLevel.Error);
        Assert.Contains("no UI event system", error.Text);
    }

    [Fact]
    public void TouchQuerySeesThePointerOverAnImage()
    {
        UiSystem.ScreenSize = new Vector2(1920, 1080);
        var canvas = new SceneObject("Canvas", rectTransform: true).AddComponent<Canvas>();
        var box = new SceneObject("box", rectTransform: true).RectTransform!;
        box.SetParent(canvas.SceneObject.RectTransform!, false);
        // The box sits at the centre of the canvas and covers 860 to 1060 by 440 to 640 on a 1920
        // by 1080 screen: (10, 10) misses it and (960, 540) hits its middle.
        box.SizeDelta = new Vector2(200, 200);
        box.SceneObject.AddComponent<Image>();
        var input = new PointerFeed();
        new SceneObject("EventSystem").AddComponent<EventSystem>().InputSource = input;

        input.Samples.Add(PointerSample.Hover(new Vector2(10, 10)));
        World.Current.Step();
        Assert.False(TouchUtils.IsTouchingUGUI());

        input.Samples[0] = PointerSample.Hover(new Vector2(960, 540));
        // The event system needs a step to take in the changed sample before the query can reflect
        // it.
        World.Current.Step();
        Assert.True(TouchUtils.IsTouchingUGUI());
        Assert.DoesNotContain(lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void TouchPointOnTheDesktopIsTheMouseAtTheCamerasDistance()
    {
        // The mouse is at the screen centre and the camera ten units from the origin, looking at
        // it, so the point at that distance is the origin.
        var script = new ScriptedInput().Move(1, new Vector2(Graphics.ScreenWidth / 2f, Graphics.ScreenHeight / 2f));
        World.Current.InputBackend = script;
        World.Current.Step();
        Near(Vector3.Zero, TouchUtils.TouchPointToWorldPoint(camera));
    }
}

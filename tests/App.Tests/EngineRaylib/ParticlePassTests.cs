/*
 * Checks that each particle system has at most one drawer, either a canvas or the camera pass. The
 * test sets up one camera, two canvases and five emitters, builds a UI frame, and then lists for
 * each emitter the canvases whose items contain it, plus the camera if CameraPass accepts it. Both
 * answers come from the same built frame, so they cannot disagree through timing.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;
using Gymnast.Engine.UI;

namespace Gymnast.App.Tests.EngineRaylib;

public class ParticlePassTests
{
    private const int HiddenLayer = 3;

    public ParticlePassTests() => World.Reset(new ManualClock());

    private static ParticleSystem Emitter(string name, Transform? parent, int layer = 0)
    {
        var obj = new SceneObject(name, rectTransform: parent is not null);
        obj.Layer = layer;
        if (parent is not null) obj.Transform.SetParent(parent, false);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        // With PlayOnAwake off, one live particle is set by hand, so the system has content
        // without any simulation step.
        system.SetParticles([new Particle { StartSize = 10, StartColor = Color.White, StartLifetime = 1, RemainingLifetime = 1 }]);
        return system;
    }

    [Fact]
    public void EveryParticleSystemIsDrawnOnceByItsCanvasOrByTheCamerasNeverByBoth()
    {
        UiSystem.ScreenSize = new Vector2(1920, 1080);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // All layers except layer 3: the mask has every bit set but bit 3.
        camera.CullingMask = ~(1 << HiddenLayer);
        var overlay = new SceneObject("overlay", rectTransform: true).AddComponent<Canvas>();
        var onCamera = new SceneObject("onCamera", rectTransform: true).AddComponent<Canvas>();
        onCamera.WorldCamera = camera;
        var cases = new (ParticleSystem System, string DrawnBy)[]
        {
            (Emitter("over the cameras", overlay.Transform), "overlay"),
            (Emitter("in the camera's canvas", onCamera.Transform), "onCamera"),
            (Emitter("in the world", null), "camera"),
            (Emitter("on a layer the camera leaves out", null, HiddenLayer), "nobody"),
            (Emitter("under a canvas, on that layer", overlay.Transform, HiddenLayer), "overlay"),
        };

        // Built after all emitters exist, because it captures the canvases and their items as they
        // are now.
        var frame = UiSystem.BuildFrame();

        foreach (var (system, drawnBy) in cases)
        {
            var drawers = frame.Canvases.Where(c => c.Items.Any(i => i.Particles == system)).Select(c => c.Canvas.Name).ToList();
            if (CameraPass.DrawsParticles(camera, system, frame.ParticleSystems)) drawers.Add("camera");
            // Comparing whole lists catches a system drawn twice as well as one left out. The last
            // case shows that an overlay canvas draws its particles even on a layer the camera's
            // mask excludes.
            Assert.Equal(Expected(drawnBy), drawers);
        }

        static List<string> Expected(string drawnBy) => drawnBy == "nobody" ? [] : [drawnBy];
    }
}

using System.Diagnostics;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;
using Gymnast.Engine.UI;
using Raylib = Raylib_cs.Raylib;

namespace Gymnast.Bench;

/// <summary>
/// Frame time in the window of a scene with 50 lit meshes and 200 UI elements (images and texts), against a raylib
/// loop that only clears and swaps, in one run so both see the same display. Needs a display: run it under
/// <c>xvfb-run -a</c>. Prints both times and their ratio, and, to tell the engine's share from the GPU's (under Xvfb
/// the GPU is Mesa's software rasteriser, which works on the same processor), the time the engine spends on the same
/// scene's frame without drawing: the world's step plus building the UI frame and each camera's draw list.
/// </summary>
public sealed class DrawFrameRun : ITimedRun
{
    public string Name => "draw";

    public int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 300;
        const int warmUp = 30;
        EngineConsole.Output = null;
        World.Reset(new SystemClock());
        using var window = RaylibWindow.Open(new WindowSettings { Resizable = false });

        double empty = Measure(frames, warmUp, () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
        });

        var world = World.Reset(new SystemClock());
        using var renderer = new RaylibRenderer();
        world.Renderer = renderer;
        world.InputBackend = new RaylibInput();
        BuildScene();
        double scene = Measure(frames, warmUp, world.Step);

        world.Renderer = NullBackend.Instance;
        double model = Measure(frames, warmUp, () =>
        {
            world.Step();
            UiSystem.BuildFrame();
            foreach (var camera in Camera.AllCameras) RenderList.Build(camera);
        });

        Console.WriteLine($"empty raylib loop: {empty:0.000} ms per frame");
        Console.WriteLine($"50 meshes + 200 UI elements: {scene:0.000} ms per frame");
        Console.WriteLine($"ratio: {scene / empty:0.00}x (over {frames} frames each, after {warmUp} to warm up)");
        Console.WriteLine($"of which the engine's frame without drawing: {model:0.000} ms");
        return 0;
    }

    /// <summary>Mean milliseconds per frame after the warm-up frames.</summary>
    private static double Measure(int frames, int warmUp, Action frame)
    {
        for (int i = 0; i < warmUp; i++) frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static void BuildScene()
    {
        var camera = new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.6f, 0.8f, 0.95f, 1f);
        camera.Transform.Position = new Vector3(0, 0, -12);
        new SceneObject("light").AddComponent<Light>().Transform.Forward = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.5f));
        for (int i = 0; i < 50; i++)
        {
            var shape = Primitives.Create(i % 2 == 0 ? PrimitiveType.Sphere : PrimitiveType.Cube, "shape" + i);
            shape.Transform.Position = new Vector3(-9 + i % 10 * 2f, -4 + i / 10 * 2f, 0);
            shape.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new Color(0.3f + i % 7 * 0.1f, 0.5f, 0.9f - i % 5 * 0.1f, 1f);
        }

        new SceneObject("events").AddComponent<EventSystem>();
        var root = new SceneObject("canvas", rectTransform: true).AddComponent<Canvas>().SceneObject.RectTransform!;
        var picture = new Texture2D(32, 32);
        picture.SetPixels32(Enumerable.Range(0, 32 * 32).Select(p => new Color32((byte)(p * 7), (byte)(p / 4), 200, 255)).ToArray());
        picture.Apply();
        for (int i = 0; i < 200; i++)
        {
            var rt = new SceneObject("element" + i, rectTransform: true).RectTransform!;
            rt.SetParent(root, false);
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
            rt.SizeDelta = new Vector2(180, 48);
            rt.AnchoredPosition = new Vector2(20 + i % 10 * 190, -20 - i / 10 * 52);
            if (i % 5 < 3)
            {
                var image = rt.SceneObject.AddComponent<Image>();
                image.Color = new Color(1, 1, 1, 0.8f);
                if (i % 2 == 0) image.Texture = picture;
            }
            else
            {
                var text = rt.SceneObject.AddComponent<Text>();
                text.Value = "Label " + i;
                text.FontSize = 30;
                text.Color = new Color(0.2f, 0.1f, 0.3f, 1f);
            }
        }
    }
}

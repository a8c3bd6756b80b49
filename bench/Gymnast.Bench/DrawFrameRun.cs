using System.Diagnostics;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;
using Gymnast.Engine.UI;
using Raylib = Raylib_cs.Raylib;

namespace Gymnast.Bench;

/// <summary>
/// Frame time in the window of a scene with 50 lit meshes, 120 rectangles (half of them textured) and 80 labels,
/// drawn by the engine and by a bare Raylib-cs program drawing the same (<see cref="BareRaylibScene"/>), against a
/// loop that only clears and swaps, all in one run so they see the same display. The three take turns over several
/// rounds and each figure is the median of its rounds. Needs a display: run it under
/// <c>xvfb-run -a -s '-screen 0 1920x1080x24'</c>. Prints the three times and the engine's ratio to each, and, to tell
/// the engine's share from the GPU's (under Xvfb the GPU is Mesa's software rasteriser, which works on the same
/// processor), the time the engine spends on the same scene's frame without drawing: the world's step plus building
/// the UI frame and each camera's draw list.
///   xvfb-run -a -s '-screen 0 1920x1080x24' dotnet run -c Release --project bench/Gymnast.Bench -- draw [frames per round, default 100] [rounds, default 15] [--pictures DIR]
/// </summary>
public sealed class DrawFrameRun : ITimedRun
{
    private const int WarmUp = 30;

    /// <summary>Frames each kind runs unmeasured at the start of its turn, after the other kinds had the GPU.</summary>
    private const int Settle = 3;

    public string Name => "draw";

    public int Run(string[] args)
    {
        int at = Array.IndexOf(args, "--pictures");
        string? pictures = at >= 0 && at + 1 < args.Length ? Path.GetFullPath(args[at + 1]) : null;
        if (at >= 0) args = args[..at];
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 100;
        int rounds = args.Length > 1 && int.TryParse(args[1], out var r) && r > 0 ? r : 15;
        using var windowed = new WindowedWorld();
        var world = windowed.World;
        var renderer = windowed.Renderer;
        var picture = BuildScene();
        world.Step(); // past the starts, so the UI has its layout
        using var bare = new BareRaylibScene(picture);
        if (pictures is not null)
        {
            // Both frames as pictures, to see that they draw the same scene.
            Directory.CreateDirectory(pictures);
            bare.DrawFrame(Path.Combine(pictures, "bare.png"));
            renderer.CaptureNextFrame(Path.Combine(pictures, "engine.png"));
            world.Step();
        }

        Action emptyFrame = () =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
        };
        Action modelFrame = () =>
        {
            world.Step();
            UiSystem.BuildFrame();
            foreach (var camera in Camera.AllCameras) RenderList.Build(camera);
        };
        foreach (var warm in new[] { emptyFrame, bare.DrawFrame, world.Step })
            for (int i = 0; i < WarmUp; i++) warm();

        var empty = new List<double>();
        var bareTimes = new List<double>();
        var engine = new List<double>();
        var model = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            world.Renderer = renderer;
            empty.Add(Measure(frames, emptyFrame));
            bareTimes.Add(Measure(frames, bare.DrawFrame));
            engine.Add(Measure(frames, world.Step));
            world.Renderer = NullBackend.Instance;
            model.Add(Measure(frames, modelFrame));
        }
        world.Renderer = renderer;

        double e = StartupRun.Median(empty), b = StartupRun.Median(bareTimes), g = StartupRun.Median(engine);
        Console.WriteLine($"scene: {bare.MeshCount} lit meshes ({bare.VertexCount} vertices), {bare.RectangleCount} rectangles ({bare.TexturedCount} textured), {bare.LabelCount} labels");
        Console.WriteLine($"empty raylib loop: {e:0.000} ms per frame");
        Console.WriteLine($"bare raylib, same scene: {b:0.000} ms per frame");
        Console.WriteLine($"engine, same scene: {g:0.000} ms per frame");
        Console.WriteLine($"engine / bare raylib: {g / b:0.00}x");
        Console.WriteLine($"engine / empty loop: {g / e:0.00}x");
        Console.WriteLine($"of which the engine's frame without drawing: {StartupRun.Median(model):0.000} ms");
        Console.WriteLine($"(medians of {rounds} rounds of {frames} frames each, the kinds taking turns)");
        return 0;
    }

    /// <summary>Mean milliseconds per frame, after a few frames to settle.</summary>
    private static double Measure(int frames, Action frame)
    {
        for (int i = 0; i < Settle; i++) frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>Builds the scene in the current world and answers the picture half the rectangles show.</summary>
    private static Texture2D BuildScene()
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
        return picture;
    }
}

using System.Diagnostics;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;
using Gymnast.Game.Shell;

namespace Gymnast.Bench;

/// <summary>
/// Frame time in the window of the menu map (its canvas of buttons, labels, the sub-menu and the tutorial's mask),
/// drawn by the engine with the map's behaviours running, against a bare Raylib-cs program drawing the same
/// rectangles and labels (<see cref="BareRaylibScene"/>). The two take turns over several rounds; each figure is the
/// median of its rounds. Needs a display:
///   xvfb-run -a -s '-screen 0 1920x1080x24' dotnet run -c Release --project bench/Gymnast.Bench -- map [frames per round, default 100] [rounds, default 11]
/// </summary>
public sealed class MapFrameRun : ITimedRun
{
    public string Name => "map";

    public int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 100;
        int rounds = args.Length > 1 && int.TryParse(args[1], out var r) && r > 0 ? r : 11;
        using var windowed = new WindowedWorld();
        var world = windowed.World;
        TextureAssets.RegisterTextureFiles(Resources.AssetsRoot);
        MenuMapScene.Build(null!);
        // The bare program clears with the main camera's colour, as the map's own camera does.
        var main = new SceneObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.ClearFlags = CameraClearFlags.SolidColor;
        main.BackgroundColor = new Color(1f, 0.9f, 0.95f);
        main.Depth = -1;
        world.Step();
        world.Step();
        var picture = Resources.Load<Texture2D>("Texture/map_btn_menu_blue_bg") ?? Texture2D.WhiteTexture;
        using var bare = new BareRaylibScene(picture);
        for (int i = 0; i < 30; i++)
        {
            bare.DrawFrame();
            world.Step();
        }
        var bareTimes = new List<double>();
        var engine = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            bareTimes.Add(Measure(frames, bare.DrawFrame));
            engine.Add(Measure(frames, world.Step));
        }
        double b = StartupRun.Median(bareTimes), g = StartupRun.Median(engine);
        Console.WriteLine($"menu map: {bare.RectangleCount} rectangles ({bare.TexturedCount} textured), {bare.LabelCount} labels");
        Console.WriteLine($"bare raylib, same primitives: {b:0.000} ms per frame");
        Console.WriteLine($"engine, menu map: {g:0.000} ms per frame");
        Console.WriteLine($"engine / bare raylib: {g / b:0.00}x");
        Console.WriteLine($"(medians of {rounds} rounds of {frames} frames each, the two taking turns)");
        return 0;
    }

    /// <summary>Milliseconds a frame takes, over the given number of frames after three to settle.</summary>
    internal static double Measure(int frames, Action frame)
    {
        for (int i = 0; i < 3; i++) frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / frames;
    }
}

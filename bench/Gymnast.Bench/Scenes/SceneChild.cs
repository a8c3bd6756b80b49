using System.Diagnostics;
using Gymnast.Composition;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;
using Gymnast.Publishing;
using Gymnast.Shell;

namespace Gymnast.Bench;

/// <summary>
/// One scene of <see cref="ScenesRun"/>, in a process and window of its own: the game starts over a fresh data folder
/// (a first start), enters the scene as a player would (or as <c>--scene</c> does for the debugging scenes), plays
/// the scene's script if it has one and settles; then the engine's frames and the bare program's frames
/// (<see cref="BareGameScene"/>, built from what the engine draws at that moment) take turns in rounds, and 300 more
/// engine frames count what the main thread allocates and how many collections run. Game time moves on by 1/30 s a
/// frame, as in a scripted run, and frames are not paced. Reports one line starting with <see cref="Marker"/>.
/// </summary>
internal static class SceneChild
{
    public const string Name = "scene-child";
    public const string Marker = "@scene ";
    private const int AllocationFrames = 300;
    private const int WarmUp = 20;

    /// <summary>Arguments: scene, data folder, frames per round, rounds, and optionally a folder for the two pictures.</summary>
    public static int Run(string[] args)
    {
        var scene = SceneCases.Find(args[0]) ?? throw new ArgumentException("unknown scene " + args[0]);
        string data = args[1];
        int frames = int.Parse(args[2]), rounds = int.Parse(args[3]);
        string? pictures = args.Length > 4 ? args[4] : null;

        EngineConsole.Output = null;
        var clock = new ManualClock();
        var world = World.Reset(clock, new EngineOptions { DataFolder = data, RandomSeed = 7 });
        CoreState.Reset();
        var script = InputScript.Parse(scene.Script);
        GameRegistry.RegisterAll(world);
        Engine.RaylibBackend.Demo.EngineDemoScene.Register(world.Scenes);
        using var window = RaylibWindow.Open(new WindowSettings { Resizable = false });
        using var renderer = new RaylibRenderer();
        world.Renderer = renderer;
        world.InputBackend = new RaylibInput { Script = script };

        if (GameSceneTable.IdOf(scene.Scene) is { } id)
        {
            if (scene.Scene != GameSceneTable.FirstScene) DirectSceneEntry.Arm(id);
            world.Scenes.Load(0);
        }
        else world.Scenes.Load(scene.Scene);

        void Step()
        {
            clock.Advance(1.0 / 30);
            world.Step();
        }

        int boot = 0;
        bool Entered() => world.Scenes.Active.Name == scene.Active;
        for (; boot < 3000 && !Entered(); boot++)
        {
            if (boot < 400) Thread.Sleep(1); // the start-up does some of its work off the main thread
            Step();
        }
        if (!Entered())
        {
            Console.Error.WriteLine($"scene {scene.Name}: {scene.Active} was not active after {boot} frames (active: {world.Scenes.Active.Name})");
            return 1;
        }
        int settle = Math.Max(scene.Settle, script.LastFrame - world.Time.FrameCount + scene.Settle);
        bool answered = scene.Script.Length > 0;
        for (int i = 0; i < settle; i++)
        {
            // A first start asks her age over whatever scene comes first; a case without a script of its own answers
            // it with the gate's Skip, as a player would, and the scene settles from there, so what is measured is
            // the scene she plays, not the question over it.
            if (!answered && SkipAgeGate())
            {
                answered = true;
                i = Math.Min(i, settle - AfterAgeGate);
            }
            Step();
        }

        var sources = new GlbSources(Resources.AssetsRoot);
        Step();
        using var bare = new BareGameScene(sources);
        int skinned = Renderer.All.Count(r => r is SkinnedMeshRenderer { IsActiveAndEnabled: true });
        if (pictures is not null)
        {
            Directory.CreateDirectory(pictures);
            bare.DrawFrame(Path.Combine(pictures, scene.Name + "-bare.png"));
            renderer.CaptureNextFrame(Path.Combine(pictures, scene.Name + "-engine.png"));
            Step();
        }
        for (int i = 0; i < WarmUp; i++)
        {
            bare.DrawFrame();
            Step();
        }

        var engineTimes = new List<double>();
        var bareTimes = new List<double>();
        var logicTimes = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            engineTimes.Add(Measure(frames, Step));
            bareTimes.Add(Measure(frames, bare.DrawFrame));
            // The engine's frame without drawing: the world's step, with the renderer's own bookkeeping left out.
            world.Renderer = NullBackend.Instance;
            logicTimes.Add(Measure(frames, Step));
            world.Renderer = renderer;
        }

        Step();
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < AllocationFrames; i++) Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        int collections0 = GC.CollectionCount(0) - gen0, collections1 = GC.CollectionCount(1) - gen1, collections2 = GC.CollectionCount(2) - gen2;

        double engine = StartupRun.Median(engineTimes), bareMs = StartupRun.Median(bareTimes);
        Console.Out.WriteLine(FormattableString.Invariant(
            $"{Marker}{scene.Name} {engine:0.000} {bareMs:0.000} {allocated / (double)AllocationFrames:0.###} {collections0} {collections1} {collections2} {bare.CharacterCount} {skinned} {bare.UnmatchedSkinned} {bare.SkinnedVertices} {StartupRun.Median(logicTimes):0.000}"));
        return 0;
    }

    /// <summary>Frames a scene settles for after the age gate is answered.</summary>
    private const int AfterAgeGate = 120;

    /// <summary>Answers an age gate that is showing with its Skip; false when none shows.</summary>
    private static bool SkipAgeGate()
    {
        if (SceneObject.FindFirst<GameAgeGateManagerView>() is not { IsActiveAndEnabled: true } gate) return false;
        gate.OnButtonClickWithButtonName(GameAgeGateManagerView.SkipKey);
        return true;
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

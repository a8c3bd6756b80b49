using System.Diagnostics;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Tweening;

namespace Gymnast.Bench;

/// <summary>
/// What running tweens cost a frame: headless frame time with 1,000 of them (scales, local moves and value tweens,
/// each looping without end) less that of the same empty world, in one run. Prints both times, the cost per tween and
/// its share of a 30 fps frame.
/// </summary>
public sealed class TweenRun : ITimedRun
{
    public string Name => "tween-cost";

    public int Run(string[] args)
    {
        int tweens = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1000;
        const int frames = 3000, warmUp = 300;
        EngineConsole.Output = null;

        var clock = new ManualClock();
        var world = World.Reset(clock);
        double bare = Measure(world, clock, frames, warmUp);

        world = World.Reset(clock);
        Tween.CancelAll();
        float sink = 0;
        for (int i = 0; i < tweens; i++)
        {
            var obj = new SceneObject("t" + i);
            var handle = (i % 3) switch
            {
                0 => Tween.Scale(obj, new Vector3(1.1f, 1.1f, 1.1f), 0.3f + i % 7 * 0.05f),
                1 => Tween.MoveLocal(obj, new Vector3(i % 13, 2, 0), 0.5f + i % 5 * 0.1f),
                _ => Tween.Value(obj, 0f, 1f, 0.4f, v => sink += v),
            };
            handle.SetEase((EaseType)(1 + i % 33)).SetLoopPingPong();
        }
        double busy = Measure(world, clock, frames, warmUp);
        if (Tween.RunningCount != tweens) throw new InvalidOperationException($"{Tween.RunningCount} tweens running, {tweens} expected");

        Console.WriteLine($"bare frame: {bare * 1000:0.0} µs");
        Console.WriteLine($"{tweens} running tweens: {busy * 1000:0.0} µs per frame");
        Console.WriteLine($"(over {frames} frames each, after {warmUp} to warm up)");
        Console.WriteLine($"per tween: {(busy - bare) * 1000 / tweens:0.000} µs; {busy / (1000.0 / 30) * 100:0.00} % of a 30 fps frame");
        GC.KeepAlive(sink);
        return 0;
    }

    /// <summary>Mean milliseconds per frame after the warm-up frames.</summary>
    internal static double Measure(World world, ManualClock clock, int frames, int warmUp)
    {
        for (int i = 0; i < warmUp; i++)
        {
            clock.Advance(1.0 / 30);
            world.Step();
        }
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(1.0 / 30);
            world.Step();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }
}

using BenchmarkDotNet.Attributes;
using Gymnast.Engine;

namespace Gymnast.Bench;

/// <summary>Engine cost of one headless frame with many objects that each carry one updating behaviour.</summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    private World world = null!;
    private ManualClock clock = null!;

    [Params(5000)]
    public int Objects { get; set; }

    /// <summary>Whether each object also carries a behaviour with no per-frame work, which the loop should skip.</summary>
    [Params(false, true)]
    public bool WithIdleBehaviour { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        clock = new ManualClock();
        world = World.Reset(clock);
        for (int i = 0; i < Objects; i++)
        {
            var obj = new SceneObject("o" + i);
            obj.AddComponent<Ticker>();
            if (WithIdleBehaviour) obj.AddComponent<Idle>();
        }
        world.StepFrames(2, 1.0 / 60); // past the starts
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60);
        world.Step();
    }

    public sealed class Ticker : Behaviour
    {
        public int Ticks;
        protected internal override void Update() => Ticks++;
    }

    public sealed class Idle : Behaviour { }
}

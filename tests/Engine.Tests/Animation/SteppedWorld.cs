namespace Gymnast.Engine.Tests;

/// <summary>A fresh world on a hand-driven clock whose frames last a fixed time.</summary>
internal sealed class SteppedWorld
{
    private readonly ManualClock clock = new();

    public SteppedWorld()
    {
        World = World.Reset(clock);
    }

    public World World { get; }

    /// <summary>Runs the first frame, which lasts no time and starts the behaviours made so far.</summary>
    public void Begin() => World.Step();

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds each.</summary>
    public void Run(double delta, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(delta);
            World.Step();
        }
    }
}

using Gymnast.Engine;
using Gymnast.Engine.RaylibBackend;

namespace Gymnast.Bench;

/// <summary>A fresh world on the wall clock, drawn into a fixed-size window through the Raylib backend.</summary>
internal sealed class WindowedWorld : IDisposable
{
    private readonly RaylibWindow _window;

    public World World { get; }

    /// <summary>The backend drawing the world; a run that swaps renderers puts this one back.</summary>
    public RaylibRenderer Renderer { get; }

    public WindowedWorld()
    {
        EngineConsole.Output = null;
        World.Reset(new SystemClock());
        _window = RaylibWindow.Open(new WindowSettings { Resizable = false });
        World = World.Reset(new SystemClock());
        Renderer = new RaylibRenderer();
        World.Renderer = Renderer;
        World.InputBackend = new RaylibInput();
    }

    public void Dispose()
    {
        Renderer.Dispose();
        _window.Dispose();
    }
}

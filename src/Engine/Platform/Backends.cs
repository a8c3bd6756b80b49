namespace Gymnast.Engine;

/// <summary>Draws the world at the end of each frame.</summary>
public interface IRenderBackend
{
    void Render(World world);
}

/// <summary>Feeds the frame's input into the engine's input state at the start of each frame.</summary>
public interface IInputBackend
{
    void Poll(World world);
}

/// <summary>The headless backend: draws nothing, reads no device.</summary>
public sealed class NullBackend : IRenderBackend, IInputBackend
{
    public static readonly NullBackend Instance = new();
    public void Render(World world) { }
    public void Poll(World world) { }
}

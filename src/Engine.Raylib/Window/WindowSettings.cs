namespace Gymnast.Engine.RaylibBackend;

/// <summary>How the game window is opened.</summary>
public sealed record WindowSettings
{
    /// <summary>Initial client width in pixels (landscape).</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Initial client height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Text of the title bar; the world's product name when null.</summary>
    public string? Title { get; init; }

    /// <summary>Whether the user may resize the window.</summary>
    public bool Resizable { get; init; } = true;
}

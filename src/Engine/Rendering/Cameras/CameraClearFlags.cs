namespace Gymnast.Engine;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth; the backend draws its sky (or the background colour when it has none).</summary>
    Skybox = 1,
    /// <summary>Colour (to the background colour) and depth.</summary>
    SolidColor = 2,
    /// <summary>Depth only: draws over what earlier cameras left.</summary>
    Depth = 3,
    /// <summary>Nothing.</summary>
    Nothing = 4,
}

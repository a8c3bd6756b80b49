using Gymnast.Engine;

namespace Gymnast.Util.Cameras;

/// <summary>Passes the finished image of the camera on the same object through <see cref="material"/>; nothing is drawn without one.</summary>
public class ShaderProcessor : ImageEffect
{
    /// <summary>The material the camera's image is drawn through, its main texture bound to the image.</summary>
    public Material? material
    {
        get => Material;
        set => Material = value;
    }
}

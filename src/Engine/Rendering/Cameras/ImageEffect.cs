namespace Gymnast.Engine;

/// <summary>
/// A full-screen effect on a camera's object: when the camera has drawn, its image is copied to the destination
/// through <see cref="Material"/>, with the image bound as the material's main texture. Without a material nothing is drawn.
/// </summary>
public class ImageEffect : Behaviour
{
    /// <summary>The material the camera's image is drawn through.</summary>
    public Material? Material { get; set; }
}

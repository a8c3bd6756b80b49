namespace Gymnast.Engine.RaylibBackend;

/// <summary>Where an image-effect step reads or writes: one of the two offscreen images of the camera's size, or the camera's own target.</summary>
public enum EffectImage
{
    First,
    Second,
    Target,
}

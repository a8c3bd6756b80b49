namespace Gymnast.Engine;

/// <summary>Whether an animator keeps animating while its object is off screen; this engine always animates.</summary>
public enum AnimatorCullingMode
{
    AlwaysAnimate,
    CullUpdateTransforms,
    CullCompletely,
}

namespace Gymnast.Character;

/// <summary>One capsule a cloth collides with: on a bone of the skeleton, in the bone's local space.</summary>
public class ClothColliderData
{
#pragma warning disable IDE1006
    public string? boneName;
    public float centerX;
    public float centerY;
    public float centerZ;
    public float radius;
    public float height;
    /// <summary>The capsule's axis: 0 X, 1 Y, 2 Z.</summary>
    public int direction;
#pragma warning restore IDE1006
}

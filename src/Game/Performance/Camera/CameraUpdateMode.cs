namespace Gymnast.Performance;

/// <summary>When a camera clip moves its camera: after every frame's animation, or at every physics step.</summary>
public enum CameraUpdateMode
{
    Normal = 0,
    AnimatePhysics = 1,
}

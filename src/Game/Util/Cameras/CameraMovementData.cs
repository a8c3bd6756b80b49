using Gymnast.Engine;

namespace Gymnast.Util.Cameras;

/// <summary>The settings a scene keeps for <see cref="CameraUtils.FixCameraToBoundries"/>.</summary>
public class CameraMovementData : Component
{
    public Camera? contentCamera;
    public Transform? cameraTransform;
    public bool allowHorizontalMove;
    public bool allowVerticalMove;
}

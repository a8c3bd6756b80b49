using Gymnast.Engine;

namespace Gymnast.Util.Cameras;

/// <summary>A disabled clone of a camera that draws the scene into a screen-sized texture only when asked.</summary>
public class CaptureCamera
{
    private readonly Camera _camera;
    private readonly RenderTexture _texture;

    /// <summary>Captures what the scene's main camera sees.</summary>
    public CaptureCamera()
        : this(Camera.Main ?? throw new InvalidOperationException("The scene has no main camera to capture with.")) { }

    public CaptureCamera(Camera camera)
    {
        _camera = CameraUtils.CloneCamera(camera);
        _camera.Enabled = false;
        _texture = new RenderTexture(Graphics.ScreenWidth, Graphics.ScreenHeight, 24);
        _camera.TargetTexture = _texture;
    }

    /// <summary>The disabled clone that draws the captures; its view can be kept in step with the camera it was made from.</summary>
    public Camera Camera => _camera;

    /// <summary>The texture holding the last capture.</summary>
    public RenderTexture Texture => _texture;

    /// <summary>Draws the scene into <see cref="Texture"/> once, now.</summary>
    public void Capture() => _camera.Render();
}

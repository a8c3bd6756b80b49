using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Util.Cameras;

/// <summary>
/// Keeps the camera on its object in front of a background, at a distance that frames <see cref="orthographicSize"/>.
/// A view like any other: it joins the game context on creation.
/// </summary>
public class SceneCamera : GameView
{
    /// <summary>What to frame; the world origin when unset.</summary>
    public SceneObject? background;
    public float orthographicSize;

    /// <summary>The direction the camera looks along, in the background's space when there is one.</summary>
    public Vector3 normal = new(0f, 0f, 1f);

    private Camera? camera;

    protected override void Start()
    {
        base.Start();
        camera = GetComponent<Camera>();
    }

    protected override void Update()
    {
        // Looked up again only when the camera is missing or was destroyed (and perhaps replaced).
        if (!EngineObject.IsAlive(camera)) camera = GetComponent<Camera>();
        if (camera is null) return;
        var anchor = Vector3.Zero;
        var direction = normal;
        if (EngineObject.IsAlive(background))
        {
            anchor = background.Transform.Position;
            // The scene-set direction is turned by the background's current rotation each frame, never accumulated.
            direction = Vector3.Transform(normal, background.Transform.Rotation);
        }
        var size = new Vector2(camera.Aspect * orthographicSize, orthographicSize);
        float t = MathF.Tan(camera.FieldOfView * 0.017453292f);
        float distance = MathF.Max(size.X * 0.5f * t, size.Y * 0.5f * t);
        camera.Transform.Position = anchor - direction * distance;
    }
}

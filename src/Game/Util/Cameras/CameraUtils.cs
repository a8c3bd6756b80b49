using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Util.Cameras;

/// <summary>Camera cloning, the size of a camera's view at a depth, and keeping a 2D camera inside a scene's edges.</summary>
public static class CameraUtils
{
    /// <summary>
    /// A copy of the camera's object (with everything on it) and settings, named after it with "_clone"; the copy's
    /// audio listener is switched off, so the source stays the one the player hears from.
    /// </summary>
    public static Camera CloneCamera(Camera camera)
    {
        var copy = SceneObject.Instantiate(camera.SceneObject);
        copy.Name = camera.SceneObject.Name + "_clone";
        var clone = copy.GetComponent<Camera>()!;
        clone.CopyFrom(camera);
        if (copy.GetComponent<AudioListener>() is { } listener) listener.Enabled = false;
        return clone;
    }

    /// <summary><see cref="CloneCamera"/> of each camera, in order.</summary>
    public static List<Camera> CloneCameras(IEnumerable<Camera> cameras) => cameras.Select(CloneCamera).ToList();

    /// <summary><see cref="CloneCamera"/> of the scene's main camera.</summary>
    public static Camera CloneMainCamera()
        => CloneCamera(Camera.Main ?? throw new InvalidOperationException("The scene has no main camera to clone."));

    /// <summary>Half the visible width (x) and height (y) at depth <paramref name="targetZ"/> − <paramref name="cameraZ"/>; an infinite camera z means the camera's own.</summary>
    public static Vector3 GetViewportCenterInWorldPoint(Camera camera, float targetZ, float cameraZ = float.PositiveInfinity)
    {
        if (float.IsPositiveInfinity(cameraZ)) cameraZ = camera.Transform.Position.Z;
        float depth = targetZ - cameraZ;
        var lower = camera.ViewportToWorldPoint(new Vector3(0, 0, depth));
        var upper = camera.ViewportToWorldPoint(new Vector3(1, 1, depth));
        return (upper - lower) / 2f;
    }

    /// <summary>Half the screen's size on the world plane z = 0, for a camera looking along +z.</summary>
    public static Vector3 GetScreenCenterInWorldPoint(Camera camera)
    {
        float depth = -camera.Transform.Position.Z;
        var lower = camera.ScreenToWorldPoint(new Vector3(0, 0, depth));
        var upper = camera.ScreenToWorldPoint(new Vector3(Graphics.ScreenWidth, Graphics.ScreenHeight, depth));
        return (upper - lower) / 2f;
    }

    /// <summary>The smallest camera x whose view shows nothing left of the edge.</summary>
    public static float GetLeftMostCameraPosInScene(Camera camera, Vector3 left, float cameraZ)
        => left.X + GetViewportCenterInWorldPoint(camera, left.Z, cameraZ).X;

    /// <summary>The largest camera x whose view shows nothing right of the edge.</summary>
    public static float GetRightMostCameraPosInScene(Camera camera, Vector3 right, float cameraZ)
        => right.X - GetViewportCenterInWorldPoint(camera, right.Z, cameraZ).X;

    /// <summary>The largest camera y whose view shows nothing above the edge.</summary>
    public static float GetTopMostCameraPosInScene(Camera camera, Vector3 top, float cameraZ)
        => top.Y - GetViewportCenterInWorldPoint(camera, top.Z, cameraZ).Y;

    /// <summary>The smallest camera y whose view shows nothing below the edge.</summary>
    public static float GetBottomMostCameraPosInScene(Camera camera, Vector3 bottom, float cameraZ)
        => bottom.Y + GetViewportCenterInWorldPoint(camera, bottom.Z, cameraZ).Y;

    /// <summary>(x, y) clamped so the view stays inside the edges; the left and bottom bounds win when the scene is smaller than the view.</summary>
    public static Vector2 GetAdjustedWorldCenterPoint(Camera camera, Edges edges, float x, float y)
    {
        float cameraZ = camera.Transform.Position.Z;
        float minX = GetLeftMostCameraPosInScene(camera, edges.left, cameraZ);
        float maxX = GetRightMostCameraPosInScene(camera, edges.right, cameraZ);
        float maxY = GetTopMostCameraPosInScene(camera, edges.top, cameraZ);
        float minY = GetBottomMostCameraPosInScene(camera, edges.bottom, cameraZ);
        x = x < minX ? minX : x > maxX ? maxX : x;
        y = y < minY ? minY : y > maxY ? maxY : y;
        return new Vector2(x, y);
    }

    /// <summary>Moves the camera transform to the clamped point on the axes that may move; z stays.</summary>
    public static void FixCameraToBoundries(Camera camera, Transform cameraTransform, Edges edges, bool allowHorizontalMove, bool allowVerticalMove)
    {
        var p = cameraTransform.Position;
        var adjusted = GetAdjustedWorldCenterPoint(camera, edges, p.X, p.Y);
        cameraTransform.Position = new Vector3(allowHorizontalMove ? adjusted.X : p.X, allowVerticalMove ? adjusted.Y : p.Y, p.Z);
    }
}

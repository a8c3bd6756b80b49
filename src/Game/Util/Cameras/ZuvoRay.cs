using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Util.Cameras;

/// <summary>Camera rays through screen, viewport and world points, ray casts with the game's defaults, and axis-plane and box intersections.</summary>
/// <remarks>
/// Defaults: the main camera when none is given, the camera's far clip plane when no distance is given, and the layer
/// mask -5 (every layer but the one rays ignore). A ray cast that has no camera to cast from hits nothing.
/// </remarks>
public static class ZuvoRay
{
    /// <summary>Every layer except layer 2, which rays ignore.</summary>
    public const int DefaultLayerMask = -5;

    private const float DebugRayLength = 10f, DebugRayDuration = 0.5f;

    /// <summary>The camera's ray through a screen point (pixels; z is the distance from the camera).</summary>
    public static Ray RayByScreenPos(Vector3 screenPos, Camera? camera = null) => Require(camera).ScreenPointToRay(screenPos);

    /// <summary>The camera's ray through a viewport point (0 to 1 across the view).</summary>
    public static Ray RayByViewPort(Vector3 viewportPos, Camera? camera = null) => Require(camera).ViewportPointToRay(viewportPos);

    /// <summary>The ray from the camera's position towards a world point.</summary>
    public static Ray RayByWorldPos(Vector3 worldPos, Camera? camera = null)
    {
        var cam = Require(camera);
        return new Ray(cam.Transform.Position, worldPos - cam.Transform.Position);
    }

    /// <summary>Casts through a screen point; true and the hit when something was hit.</summary>
    public static bool RaycastByScreenPos(Vector3 screenPos, out RaycastHit hit, Camera? camera = null, float? maxDistance = null, int layerMask = DefaultLayerMask)
    {
        hit = default;
        var cam = CameraOrMain(camera);
        return cam is not null && Physics.Raycast(cam.ScreenPointToRay(screenPos), out hit, maxDistance ?? cam.FarClipPlane, layerMask);
    }

    /// <summary>Casts through a viewport point; true and the hit when something was hit.</summary>
    public static bool RaycastByViewPort(Vector3 viewportPos, out RaycastHit hit, Camera? camera = null, float? maxDistance = null, int layerMask = DefaultLayerMask)
    {
        hit = default;
        var cam = CameraOrMain(camera);
        return cam is not null && Physics.Raycast(cam.ViewportPointToRay(viewportPos), out hit, maxDistance ?? cam.FarClipPlane, layerMask);
    }

    /// <summary>The collider first hit through a screen point, or null.</summary>
    public static Collider? RaycastByScreenPos(Vector3 screenPos, Camera? camera = null, float? maxDistance = null, int layerMask = DefaultLayerMask)
        => RaycastByScreenPos(screenPos, out var hit, camera, maxDistance, layerMask) ? hit.Collider : null;

    /// <summary>The collider first hit through a viewport point, or null.</summary>
    public static Collider? RaycastByViewPort(Vector3 viewportPos, Camera? camera = null, float? maxDistance = null, int layerMask = DefaultLayerMask)
        => RaycastByViewPort(viewportPos, out var hit, camera, maxDistance, layerMask) ? hit.Collider : null;

    /// <summary>The collider first hit on the way from the camera towards a world point, or null; the ray shows in the debug view for a moment.</summary>
    public static Collider? RaycastByWorldPos(Vector3 worldPos, Camera? camera = null, float? maxDistance = null, int layerMask = DefaultLayerMask)
    {
        var cam = CameraOrMain(camera);
        if (cam is null) return null;
        var ray = RayByWorldPos(worldPos, cam);
        DebugLines.Add(ray.Origin, ray.GetPoint(DebugRayLength), Color.Red, DebugRayDuration, depthTest: false);
        return Raycast(ray, maxDistance ?? cam.FarClipPlane, layerMask);
    }

    /// <summary>The collider first hit along the ray, at any distance unless one is given, or null.</summary>
    public static Collider? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayerMask)
        => Physics.Raycast(ray, out var hit, maxDistance, layerMask) ? hit.Collider : null;

    /// <summary>The point of the ray's line whose x is <paramref name="x"/> (possibly behind the origin); unguarded for a ray parallel to the plane.</summary>
    public static Vector3 GetWorldPosByX(Ray ray, float x) => ray.GetPoint((x - ray.Origin.X) / ray.Direction.X);

    /// <summary>The point of the ray's line whose y is <paramref name="y"/>.</summary>
    public static Vector3 GetWorldPosByY(Ray ray, float y) => ray.GetPoint((y - ray.Origin.Y) / ray.Direction.Y);

    /// <summary>The point of the ray's line whose z is <paramref name="z"/>.</summary>
    public static Vector3 GetWorldPosByZ(Ray ray, float z) => ray.GetPoint((z - ray.Origin.Z) / ray.Direction.Z);

    public static Vector3 GetWorldPosByX(Vector3 screenPos, float x, Camera? camera = null) => GetWorldPosByX(RayByScreenPos(screenPos, camera), x);

    public static Vector3 GetWorldPosByY(Vector3 screenPos, float y, Camera? camera = null) => GetWorldPosByY(RayByScreenPos(screenPos, camera), y);

    public static Vector3 GetWorldPosByZ(Vector3 screenPos, float z, Camera? camera = null) => GetWorldPosByZ(RayByScreenPos(screenPos, camera), z);

    /// <summary>Whether the ray meets the axis-aligned box around the target-space centre carried to world space; the box keeps its size, neither rotated nor scaled.</summary>
    public static bool IsRayInTargetBounds(Ray ray, Transform target, Bounds localBox)
        => new Bounds(target.TransformPoint(localBox.Center), localBox.Size).IntersectRay(ray, out _);

    /// <summary>The world point that <paramref name="to"/> sees at the same screen point and depth as <paramref name="from"/> sees <paramref name="worldPos"/>.</summary>
    public static Vector3 ConvertCameraPos(Vector3 worldPos, Camera from, Camera to) => to.ScreenToWorldPoint(from.WorldToScreenPoint(worldPos));

    private static Camera? CameraOrMain(Camera? camera) => EngineObject.IsAlive(camera) ? camera : Camera.Main;

    private static Camera Require(Camera? camera)
        => CameraOrMain(camera) ?? throw new InvalidOperationException("No camera was given and the scene has no main camera.");
}

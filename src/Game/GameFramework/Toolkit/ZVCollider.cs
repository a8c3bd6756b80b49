/*
 * Casts a ray from a camera through a screen point and reports what it strikes. One tests a single
 * given collider, so others standing in front do not block it, while Nearest asks the physics
 * scene and lets the closest collider win. A miss comes back as a default hit, whose Collider is
 * null, and the position and yes/no tests read that to tell hit from miss.
 */
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>Touch hit tests: rays from a camera through a screen point against one collider or the whole physics scene.</summary>
public static class ZVCollider
{
    /// <summary>
    /// The first touch takes precedence; the mouse position counts only while no finger is down.
    /// </summary>
    private static Vector2 Pointer => Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;

    private static RaycastHit One(Camera? camera, Collider collider, Vector3 point, float distance)
    {
        // No camera, as when there is no main one, counts as a miss.
        if (camera is null) return default;
        return collider.Raycast(camera.ScreenPointToRay(new Vector2(point.X, point.Y)), out var hit, distance) ? hit : default;
    }

    private static RaycastHit Nearest(Ray ray, float distance) => Physics.Raycast(ray, out var hit, distance) ? hit : default;

    public static RaycastHit GetTouchHit() => Camera.Main is { } c ? Nearest(c.ScreenPointToRay(Pointer), float.PositiveInfinity) : default;

    /// <summary>The nearest hit through a viewport point (0..1 on both axes).</summary>
    public static RaycastHit GetTouchHit(Vector3 viewport) => Camera.Main is { } c ? Nearest(c.ViewportPointToRay(viewport), float.PositiveInfinity) : default;

    /// <summary>
    /// Reaches 100 units, where GetHitEnable on the same main camera reaches 1000: a collider 500
    /// units along the ray is missed here but found there.
    /// </summary>
    public static RaycastHit GetColliderHit(Collider collider, Vector3 point) => One(Camera.Main, collider, point, 100f);

    public static RaycastHit GetColliderHit(Camera camera, Collider collider, Vector3 point) => One(camera, collider, point, 1000f);

    /// <summary>
    /// A miss gives zero, which looks the same as a hit at the world origin; GetHitEnable tells
    /// them apart.
    /// </summary>
    public static Vector3 GetColliderPos(Collider collider, Vector3 point) => GetColliderHit(collider, point) is { Collider: not null } h ? h.Point : Vector3.Zero;

    public static Vector3 GetColliderPos(Camera camera, Collider collider, Vector3 point) => GetColliderHit(camera, collider, point) is { Collider: not null } h ? h.Point : Vector3.Zero;

    public static bool GetHitEnable(Collider collider, Vector3 point, Camera camera) => One(camera, collider, point, 1000f).Collider is not null;

    public static bool GetHitEnable(Collider collider, Vector3 point) => One(Camera.Main, collider, point, 1000f).Collider is not null;

    public static bool IsTouchCollider(Camera camera, Collider collider) => One(camera, collider, new Vector3(Pointer, 0), 1000f).Collider is not null;

    public static bool IsTouchCollider(Camera camera, Collider collider, Vector3 point) => One(camera, collider, point, 1000f).Collider is not null;

    /// <summary>Whether a UI collider lies within 100 units in front of or behind the UI world position along z.</summary>
    public static bool IsTouchUICollider(Collider collider, Vector3 uiWorldPosition)
        => collider.Raycast(new Ray(uiWorldPosition - new Vector3(0, 0, 100), Vector3.UnitZ), out _, 200f);

    /// <summary>
    /// Only x and y of the point are used; without a main camera the list is empty, not null.
    /// </summary>
    public static List<RaycastHit> GetHitList(Vector3 point)
        => Camera.Main is { } c ? Physics.RaycastAll(c.ScreenPointToRay(new Vector2(point.X, point.Y)), 1000f).ToList() : new();

    public static List<RaycastHit> GetHitList<T>(Vector3 point) where T : class
        => GetHitList(point).Where(h => h.Transform?.SceneObject.GetComponent<T>() is not null).ToList();

    /// <summary>
    /// Only the nearest collider within 100 units is asked, so one without a T hides a T behind it
    /// and the result is null.
    /// </summary>
    public static T? GetComponent<T>(Camera camera, Vector3 point) where T : class
        => Nearest(camera.ScreenPointToRay(new Vector2(point.X, point.Y)), 100f).Collider?.SceneObject.GetComponent<T>();

    /// <summary>
    /// Looks past the nearest hit, up to 1000 units; OfType drops the nulls left by hits without a
    /// T.
    /// </summary>
    public static List<T> GetComponents<T>(Camera camera, Vector3 point) where T : class
        => Physics.RaycastAll(camera.ScreenPointToRay(new Vector2(point.X, point.Y)), 1000f)
            .Select(h => h.Transform?.SceneObject.GetComponent<T>()).OfType<T>().ToList();
}

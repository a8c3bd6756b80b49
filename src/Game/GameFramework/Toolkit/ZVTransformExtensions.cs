/*
 * Edits a transform by reading its whole position vector, changing a copy and assigning it back,
 * so each call is one read and one write of the property. The plain names work in world space and
 * the Local names relative to the parent. The one-axis additions go through Add and AddLocal,
 * which hold the actual write.
 */
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>One-coordinate edits of a transform's position.</summary>
public static class ZVTransformExtensions
{
    /// <summary>
    /// World x, whatever the parent. Under an unrotated, unscaled parent at x = 10, Set_X(3) leaves
    /// the object at world x 3, whereas SetLocal_X(3) puts it at 13.
    /// </summary>
    public static void Set_X(this Transform t, float v) => t.Position = t.Position with { X = v };
    public static void Set_Y(this Transform t, float v) => t.Position = t.Position with { Y = v };
    public static void Set_Z(this Transform t, float v) => t.Position = t.Position with { Z = v };
    public static void SetLocal_X(this Transform t, float v) => t.LocalPosition = t.LocalPosition with { X = v };
    public static void SetLocal_Y(this Transform t, float v) => t.LocalPosition = t.LocalPosition with { Y = v };
    public static void SetLocal_Z(this Transform t, float v) => t.LocalPosition = t.LocalPosition with { Z = v };
    public static void Add(this Transform t, Vector3 offset) => t.Position += offset;
    public static void Add_X(this Transform t, float v) => t.Add(new Vector3(v, 0, 0));
    public static void Add_Y(this Transform t, float v) => t.Add(new Vector3(0, v, 0));
    public static void Add_Z(this Transform t, float v) => t.Add(new Vector3(0, 0, v));
    public static void AddLocal(this Transform t, Vector3 offset) => t.LocalPosition += offset;
    public static void AddLocal_X(this Transform t, float v) => t.AddLocal(new Vector3(v, 0, 0));
    public static void AddLocal_Y(this Transform t, float v) => t.AddLocal(new Vector3(0, v, 0));
    public static void AddLocal_Z(this Transform t, float v) => t.AddLocal(new Vector3(0, 0, v));

    /// <summary>No rotation, at the parent's origin, unit scale.</summary>
    public static void SetZero(this Transform t)
    {
        t.LocalRotation = Quaternion.Identity;
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
    }

    /// <summary>Destroys every direct child's object, active or not (gone at the end of the frame).</summary>
    public static void RemoveAllChildren(this Transform t)
    {
        // ToList takes a snapshot, so the loop does not walk the live child collection while its
        // members are being destroyed.
        foreach (var child in t.Children.ToList()) EngineObject.Destroy(child.SceneObject);
    }
}

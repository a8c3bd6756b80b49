/*
 * Forwards each call unchanged to the extension method of the same name and keeps no state, so a
 * change to how a coordinate is edited belongs in the extensions, not here.
 */
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The one-coordinate edits of <see cref="ZVTransformExtensions"/> as plain functions, the transform first.</summary>
public static class ZVPosition
{
    /// <summary>
    /// The first parameter has no "this", so the call inside binds to the extension method instead
    /// of calling itself; the same holds for the methods below.
    /// </summary>
    public static void Set_X(Transform t, float v) => t.Set_X(v);
    public static void Set_Y(Transform t, float v) => t.Set_Y(v);
    public static void Set_Z(Transform t, float v) => t.Set_Z(v);
    public static void SetLocal_X(Transform t, float v) => t.SetLocal_X(v);
    public static void SetLocal_Y(Transform t, float v) => t.SetLocal_Y(v);
    public static void SetLocal_Z(Transform t, float v) => t.SetLocal_Z(v);
    public static void Add(Transform t, Vector3 offset) => t.Add(offset);
    public static void Add_X(Transform t, float v) => t.Add_X(v);
    public static void Add_Y(Transform t, float v) => t.Add_Y(v);
    public static void Add_Z(Transform t, float v) => t.Add_Z(v);
    public static void AddLocal(Transform t, Vector3 offset) => t.AddLocal(offset);
    public static void AddLocal_X(Transform t, float v) => t.AddLocal_X(v);
    public static void AddLocal_Y(Transform t, float v) => t.AddLocal_Y(v);
    public static void AddLocal_Z(Transform t, float v) => t.AddLocal_Z(v);
}

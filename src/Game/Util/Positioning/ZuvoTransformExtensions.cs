using System.Numerics;
using Gymnast.Engine;
using Gymnast.Util.Hierarchy;

namespace Gymnast.Util.Positioning;

/// <summary>Per-component position setters and adders, child removal and layer setting over a hierarchy.</summary>
/// <remarks>Each position operation reads the position once and writes it once.</remarks>
public static class ZuvoTransformExtensions
{
    public static void Set_X(this Transform t, float x) { var p = t.Position; p.X = x; t.Position = p; }
    public static void Set_Y(this Transform t, float y) { var p = t.Position; p.Y = y; t.Position = p; }
    public static void Set_Z(this Transform t, float z) { var p = t.Position; p.Z = z; t.Position = p; }

    public static void SetLocal_X(this Transform t, float x) { var p = t.LocalPosition; p.X = x; t.LocalPosition = p; }
    public static void SetLocal_Y(this Transform t, float y) { var p = t.LocalPosition; p.Y = y; t.LocalPosition = p; }
    public static void SetLocal_Z(this Transform t, float z) { var p = t.LocalPosition; p.Z = z; t.LocalPosition = p; }

    public static void Add_X(this Transform t, float x) => t.Add(new Vector3(x, 0, 0));
    public static void Add_Y(this Transform t, float y) => t.Add(new Vector3(0, y, 0));
    public static void Add_Z(this Transform t, float z) => t.Add(new Vector3(0, 0, z));

    /// <summary>Moves the world position by the offset.</summary>
    public static void Add(this Transform t, Vector3 offset) => t.Position += offset;

    public static void AddLocal_X(this Transform t, float x) => t.AddLocal(new Vector3(x, 0, 0));
    public static void AddLocal_Y(this Transform t, float y) => t.AddLocal(new Vector3(0, y, 0));
    public static void AddLocal_Z(this Transform t, float z) => t.AddLocal(new Vector3(0, 0, z));

    /// <summary>Moves the local position by the offset.</summary>
    public static void AddLocal(this Transform t, Vector3 offset) => t.LocalPosition += offset;

    /// <summary>Requests destruction of every direct child's object; they go when the frame's deferred destructions run.</summary>
    public static void RemoveAllChildren(this Transform t) => TransformExtensions.RemoveAllChildren(t);

    /// <summary>Sets the layer of every descendant depth first; the transform's own object keeps its layer.</summary>
    public static void SetChildLayer(this Transform t, int layer)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            child.SceneObject.Layer = layer;
            child.SetChildLayer(layer);
        }
    }

    /// <summary>Sets the layer of the transform's own object and of every descendant.</summary>
    public static void SetSelfAndChildLayer(this Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        t.SetChildLayer(layer);
    }
}

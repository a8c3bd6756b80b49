using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Works out what a camera draws and in which order, so backends draw the same thing the same way.</summary>
public static class RenderList
{
    /// <summary>Queues from this one up are blended and drawn back to front.</summary>
    public const int FirstBlendedQueue = 2501;

    /// <summary>
    /// The draws of one camera: every enabled renderer on an active object whose layer the camera sees, one draw per
    /// material slot, on its sub-mesh (slots past the last sub-mesh draw the last one again). Ordered by render queue, then sorting order, then depth along the camera's
    /// view (near to far below <see cref="FirstBlendedQueue"/>, far to near from it), then the order renderers were enabled.
    /// </summary>
    public static List<DrawItem> Build(Camera camera)
    {
        var view = camera.WorldToCameraMatrix;
        var items = new List<(DrawItem Item, int Order)>();
        foreach (var r in Renderer.All)
        {
            if (!r.IsActiveAndEnabled || !camera.SeesLayer(r.SceneObject.Layer)) continue;
            var mesh = r.DrawMesh;
            if (mesh is null) continue;
            var materials = r.MaterialSlots;
            var world = r.DrawMatrix;
            float depth = Vector3.Transform(mesh.Bounds.Transformed(world).Center, view).Z;
            // A material slot past the last sub-mesh draws that sub-mesh once more (an overlay such as a wet sheen).
            int count = mesh.SubMeshCount == 0 ? 0 : materials.Length;
            for (int i = 0; i < count; i++)
            {
                var m = materials[i];
                if (m.IsDestroyed) continue;
                var texture = r.MainTextureOverride ?? m.MainTexture;
                int subMesh = Math.Min(i, mesh.SubMeshCount - 1);
                items.Add((new DrawItem(r, mesh, subMesh, m, world, r.Tint, texture, m.RenderQueue, depth), items.Count));
            }
        }
        items.Sort((a, b) =>
        {
            int c = a.Item.Queue.CompareTo(b.Item.Queue);
            if (c != 0) return c;
            c = a.Item.Renderer.SortingOrder.CompareTo(b.Item.Renderer.SortingOrder);
            if (c != 0) return c;
            c = a.Item.Queue >= FirstBlendedQueue ? b.Item.Depth.CompareTo(a.Item.Depth) : a.Item.Depth.CompareTo(b.Item.Depth);
            return c != 0 ? c : a.Order.CompareTo(b.Order);
        });
        return items.Select(x => x.Item).ToList();
    }
}

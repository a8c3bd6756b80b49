using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Works out what a camera draws and in which order, so backends draw the same thing the same way.</summary>
public static class RenderList
{
    /// <summary>Queues from this one up are blended and drawn back to front.</summary>
    public const int FirstBlendedQueue = 2501;

    [ThreadStatic] private static List<Entry>? scratch;
    // A cached delegate: sorting through a comparer object makes a new delegate every call.
    private static readonly Comparison<Entry> order = Compare;

    /// <summary>
    /// Everything a camera's layers and renderers ask it to draw, in order (see <see cref="Build(Camera, List{DrawItem}, int, bool)"/>),
    /// skinned meshes posed on the CPU and nothing left out for lying outside the view.
    /// </summary>
    public static List<DrawItem> Build(Camera camera)
    {
        var items = new List<DrawItem>();
        Build(camera, items, 0, cull: false);
        return items;
    }

    /// <summary>
    /// The draws of one camera into <paramref name="into"/> (emptied first): every enabled renderer on an active
    /// object whose layer the camera sees (and with <paramref name="cull"/>, whose box lies at least partly inside the
    /// camera's view), one draw per
    /// material slot, on its sub-mesh (slots past the last sub-mesh draw the last one again). Ordered by render queue,
    /// then sorting order, then depth along the camera's view (near to far below <see cref="FirstBlendedQueue"/>, far
    /// to near from it), then the order renderers were enabled. Skinned meshes of up to <paramref name="maxSkinBones"/>
    /// bones come unposed with their pose, for the GPU to skin; others posed on the CPU. Allocates nothing once the
    /// lists have grown.
    /// </summary>
    public static void Build(Camera camera, List<DrawItem> into, int maxSkinBones, bool cull = true)
    {
        into.Clear();
        var entries = scratch ??= new List<Entry>();
        entries.Clear();
        var view = camera.WorldToCameraMatrix;
        var frustum = new Frustum(view * camera.ProjectionMatrix);
        var all = Renderer.All;
        for (int r = 0; r < all.Count; r++)
        {
            var renderer = all[r];
            if (!renderer.IsActiveAndEnabled || !camera.SeesLayer(renderer.SceneObject.Layer)) continue;
            var mesh = renderer.GpuDrawMesh(maxSkinBones, out var skin);
            if (mesh is null) continue;
            var world = renderer.DrawMatrix;
            var box = renderer.DrawBounds.Transformed(world);
            if (cull && !frustum.Touches(box)) continue;
            float depth = Vector3.Transform(box.Center, view).Z;
            var materials = renderer.MaterialSlots;
            // A material slot past the last sub-mesh draws that sub-mesh once more (an overlay such as a wet sheen).
            int count = mesh.SubMeshCount == 0 ? 0 : materials.Length;
            for (int i = 0; i < count; i++)
            {
                var m = materials[i];
                if (m.IsDestroyed) continue;
                var texture = renderer.MainTextureOverride ?? m.MainTexture;
                int subMesh = Math.Min(i, mesh.SubMeshCount - 1);
                entries.Add(new Entry(new DrawItem(renderer, mesh, subMesh, m, world, renderer.Tint, texture, m.RenderQueue, depth, skin), entries.Count));
            }
        }
        entries.Sort(order);
        foreach (var e in entries) into.Add(e.Item);
        entries.Clear();
    }

    /// <summary>
    /// Adds what a camera's picture is drawn from to a signature: the camera's place and settings, its light, each
    /// draw (renderer, mesh and version, pose, material properties, place, tint, texture), and the frame itself
    /// whenever particles or debug lines show, which move every frame.
    /// </summary>
    internal static void AddTo(ref PictureSignature signature, Camera camera, List<DrawItem> draws, IReadOnlySet<ParticleSystem> uiParticles)
    {
        signature.AddObject(camera);
        signature.Add(camera.Transform.LocalToWorldMatrix);
        signature.Add(camera.FieldOfView);
        signature.Add(camera.Orthographic);
        signature.Add(camera.OrthographicSize);
        signature.Add(camera.NearClipPlane);
        signature.Add(camera.FarClipPlane);
        signature.Add(camera.Aspect);
        signature.Add(camera.Rect);
        signature.Add((int)camera.ClearFlags);
        signature.Add(camera.BackgroundColor);
        signature.Add(camera.CullingMask);
        if (camera.EffectiveLight is { } light)
        {
            signature.Add(light.Transform.LocalToWorldMatrix);
            signature.Add(light.Color);
            signature.Add(light.Intensity);
        }
        foreach (var d in draws)
        {
            signature.AddObject(d.Renderer);
            signature.Add(d.Mesh);
            signature.Add(d.SubMesh);
            d.Material.AddTo(ref signature);
            signature.Add(d.World);
            signature.Add(d.Tint);
            signature.Add(d.MainTexture);
            if (d.Skin is { } skin)
            {
                signature.AddObject(skin);
                signature.Add(skin.Version);
            }
        }
        var systems = ParticleSystem.ActiveSystems;
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].ParticleCount > 0 && camera.SeesLayer(systems[i].SceneObject.Layer) && !uiParticles.Contains(systems[i]))
            {
                signature.Add(Time.FrameCount);
                break;
            }
        if (DebugLines.Live.Count > 0) signature.Add(Time.FrameCount);
    }

    private readonly record struct Entry(DrawItem Item, int Order);

    private static int Compare(Entry a, Entry b)
    {
        int c = a.Item.Queue.CompareTo(b.Item.Queue);
        if (c != 0) return c;
        c = a.Item.Renderer.SortingOrder.CompareTo(b.Item.Renderer.SortingOrder);
        if (c != 0) return c;
        c = a.Item.Queue >= FirstBlendedQueue ? b.Item.Depth.CompareTo(a.Item.Depth) : a.Item.Depth.CompareTo(b.Item.Depth);
        return c != 0 ? c : a.Order.CompareTo(b.Order);
    }

    /// <summary>The six planes of a camera's view in world space, from its row-vector view-projection matrix (GL clip space).</summary>
    private readonly struct Frustum
    {
        private readonly Vector4 left, right, bottom, top, near, far;

        public Frustum(Matrix4x4 m)
        {
            var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
            var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
            var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
            var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
            left = w + x; right = w - x; bottom = w + y; top = w - y; near = w + z; far = w - z;
        }

        /// <summary>False only when the box lies wholly outside one of the planes.</summary>
        public bool Touches(Bounds box)
        {
            var c = box.Center;
            var e = box.Extents;
            return Inside(left, c, e) && Inside(right, c, e) && Inside(bottom, c, e) && Inside(top, c, e) && Inside(near, c, e) && Inside(far, c, e);
        }

        private static bool Inside(Vector4 plane, Vector3 c, Vector3 e)
        {
            float distance = plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W;
            float reach = MathF.Abs(plane.X) * e.X + MathF.Abs(plane.Y) * e.Y + MathF.Abs(plane.Z) * e.Z;
            // NaN bounds (nothing sensible to test) are drawn rather than lost.
            return !(distance + reach < 0);
        }
    }
}

using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>
/// The UI as it stands at one moment: every drawn or hittable graphic of every enabled canvas, in drawing order.
/// Canvases order overlay ones above camera ones, then by sort order, then by their place in the object tree;
/// within a canvas, parents come before children and siblings in order. Particle systems under a canvas are drawn
/// with it, at their place in that order. Hit tests walk it backwards.
/// </summary>
internal sealed class UiSnapshot : IDisposable
{
    private readonly List<UiLayer> layers = new();
    private readonly List<UiLayer> spareLayers = new();
    private readonly List<(Canvas Canvas, Inherited State)> pending = new();
    private readonly HashSet<ParticleSystem> uiParticles = new();
    private UiState state = null!;
    private Vector2 screenSize;

    private UiSnapshot()
    {
    }

    /// <summary>The layers in drawing order, bottom first.</summary>
    public IReadOnlyList<UiLayer> Layers => layers;

    /// <summary>
    /// Collects the current UI (layout is not run here) into a snapshot of the world's spares, or a new one when all
    /// are in use. Dispose it when done with it, so the next frame can rebuild it without allocating.
    /// </summary>
    public static UiSnapshot Take()
    {
        var state = UiState.Current;
        var snapshot = state.SpareSnapshots.Count > 0 ? state.SpareSnapshots.Pop() : new UiSnapshot();
        snapshot.Build(state);
        return snapshot;
    }

    /// <summary>Hands the snapshot back to its world's spares.</summary>
    public void Dispose()
    {
        foreach (var layer in layers) layer.Release();
        spareLayers.AddRange(layers);
        layers.Clear();
        pending.Clear();
        uiParticles.Clear();
        state.SpareSnapshots.Push(this);
    }

    private void Build(UiState current)
    {
        state = current;
        screenSize = current.ScreenSize;
        foreach (var canvas in current.Canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas && canvas.SceneObject.RectTransform is not null)
                pending.Add((canvas, Inherited.Top));
        for (int i = 0; i < pending.Count; i++)
        {
            var (canvas, inherited) = pending[i];
            UiLayer layer;
            if (spareLayers.Count > 0)
            {
                layer = spareLayers[^1];
                spareLayers.RemoveAt(spareLayers.Count - 1);
            }
            else layer = new UiLayer();
            FillHierarchyKey(canvas.Transform, layer.Begin(canvas));
            Collect(canvas.SceneObject, canvas, inherited, layer, pending);
            layers.Add(layer);
        }
        pending.Clear();
        layers.Sort(CompareLayers);
    }

    /// <summary>The topmost hittable element under a screen point, or an empty result.</summary>
    public RaycastResult RaycastFirst(Vector2 screenPoint)
    {
        for (int l = layers.Count - 1; l >= 0; l--)
        {
            var layer = layers[l];
            for (int i = layer.Elements.Count - 1; i >= 0; i--)
                if (Hits(layer.Elements[i], screenPoint)) return Result(layer, i, screenPoint);
        }
        return default;
    }

    /// <summary>Every hittable element under a screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        for (int l = layers.Count - 1; l >= 0; l--)
        {
            var layer = layers[l];
            for (int i = layer.Elements.Count - 1; i >= 0; i--)
                if (Hits(layer.Elements[i], screenPoint)) results.Add(Result(layer, i, screenPoint));
        }
        return results;
    }

    /// <summary>
    /// The renderer's view: drawn, visible items per canvas. The frame, its lists and its items are the world's own,
    /// filled again by the next call, so a frame holds until the next one is built and nothing is allocated for it
    /// while the UI keeps its shape.
    /// </summary>
    public UiFrame ToFrame()
    {
        var batches = state.FrameBatches;
        batches.Clear();
        foreach (var layer in layers)
        {
            var canvas = layer.Canvas;
            var items = canvas.FrameItems;
            items.Clear();
            int next = 0;
            for (int i = 0; i < layer.Elements.Count; i++)
            {
                next = AddParticles(layer.Particles, next, i, items);
                var e = layer.Elements[i];
                if (!e.Drawn) continue;
                var color = e.Graphic.FinalColor(e.GroupAlpha);
                if (color.A <= 0f) continue;
                items.Add(e.Graphic.BuildDrawItem(e.Quad, color, e.Clip));
            }
            AddParticles(layer.Particles, next, int.MaxValue, items);
            var camera = canvas.WorldCamera;
            if (canvas.FrameBatch is not { } batch || batch.SortOrder != canvas.SortOrder || batch.Camera != camera || !ReferenceEquals(batch.Items, items))
                canvas.FrameBatch = batch = new UiCanvasBatch(canvas, canvas.SortOrder, camera, items);
            batches.Add(batch);
        }
        if (uiParticles.Count == 0)
        {
            if (state.Frame is not { } plain || plain.ScreenSize != screenSize) state.Frame = plain = new UiFrame(screenSize, batches);
            return plain;
        }
        state.FrameParticles.Clear();
        state.FrameParticles.UnionWith(uiParticles);
        if (state.FrameWithParticles is not { } withParticles || withParticles.ScreenSize != screenSize)
            state.FrameWithParticles = withParticles = new UiFrame(screenSize, batches) { ParticleSystems = state.FrameParticles };
        return withParticles;
    }

    /// <summary>Adds the particle items due before element <paramref name="before"/>, from <paramref name="next"/> on; answers the first one not added.</summary>
    private static int AddParticles(List<UiParticleElement> particles, int next, int before, List<UiDrawItem> items)
    {
        for (; next < particles.Count && particles[next].Before <= before; next++)
        {
            var p = particles[next];
            // Nothing to draw: no live particle, or all of them made clear.
            if (p.System.ParticleCount == 0 || p.System.Tint.A * p.GroupAlpha <= 0f) continue;
            var item = p.System.UiItem;
            if (item is null || !ReferenceEquals(item.Source, p.System)) p.System.UiItem = item = new UiDrawItem { Kind = UiDrawKind.Particles, Source = p.System };
            item.Color = new Color(1f, 1f, 1f, p.GroupAlpha);
            item.Clip = p.Clip;
            item.ParticleScale = p.Scale;
            items.Add(item);
        }
        return next;
    }

    private static RaycastResult Result(UiLayer layer, int index, Vector2 screenPoint)
    {
        var g = layer.Elements[index].Graphic;
        return new RaycastResult(g.SceneObject, g, layer.Canvas, screenPoint, layer.Canvas.SortOrder, index);
    }

    private static bool Hits(UiElement e, Vector2 screenPoint)
    {
        if (!e.Graphic.RaycastTarget || !e.BlocksRaycasts) return false;
        if (e.Clip is { } clip && !clip.Contains(screenPoint)) return false;
        return e.Graphic.RectTransform is { } rt && UiSpace.RectangleContainsScreenPoint(rt, screenPoint);
    }

    private void Collect(SceneObject obj, Canvas canvas, Inherited inherited, UiLayer layer, List<(Canvas, Inherited)> pending)
    {
        if (obj.IsDestroyed || !obj.ActiveSelf) return;
        if (obj != canvas.SceneObject && Nested(obj) is { } nested)
        {
            pending.Add((nested, inherited));
            return;
        }
        var state = inherited.Apply(obj);
        Mask? mask = null;
        foreach (var c in obj.ComponentList)
            if (c is Mask m && m.IsActiveAndEnabled) { mask = m; break; }
        var rt = obj.RectTransform;
        var quad = rt is null ? default : UiSpace.ScreenQuad(rt);
        foreach (var c in obj.ComponentList)
        {
            if (c is Graphic g && rt is not null && g.IsActiveAndEnabled)
                layer.Elements.Add(new UiElement(g, quad, state.Clip, state.Alpha, state.BlocksRaycasts, mask is null || mask.ShowMaskGraphic));
            else if (c is ParticleSystem particles && particles.IsActiveAndEnabled)
            {
                // A root canvas's own scale is the canvas scale; below it only the system's own object counts.
                var own = obj == canvas.SceneObject && canvas.IsRootCanvas ? Vector3.One : obj.Transform.LocalScale;
                layer.Particles.Add(new UiParticleElement(layer.Elements.Count, particles, state.Clip, state.Alpha, own * canvas.ScaleFactor));
                uiParticles.Add(particles);
            }
        }
        if (mask is not null && rt is not null) state = state with { Clip = Intersect(state.Clip, quad.Bounds) };
        foreach (var child in obj.Transform.ChildList) Collect(child.SceneObject, canvas, state, layer, pending);
    }

    /// <summary>A canvas on the object that draws in its own place in the order.</summary>
    private static Canvas? Nested(SceneObject obj)
    {
        foreach (var c in obj.ComponentList)
            if (c is Canvas { OverrideSorting: true } n && n.IsActiveAndEnabled) return n;
        return null;
    }

    private static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not { } o) return inner;
        var min = Vector2.Max(o.Min, inner.Min);
        var max = Vector2.Max(min, Vector2.Min(o.Max, inner.Max));
        return Rect.FromMinMax(min, max);
    }

    private static int CompareLayers(UiLayer a, UiLayer b)
    {
        int c = a.Canvas.IsOverlay.CompareTo(b.Canvas.IsOverlay);
        if (c != 0) return c;
        c = a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder);
        if (c != 0) return c;
        for (int i = 0; i < Math.Min(a.HierarchyKey.Count, b.HierarchyKey.Count); i++)
        {
            c = a.HierarchyKey[i].CompareTo(b.HierarchyKey[i]);
            if (c != 0) return c;
        }
        return a.HierarchyKey.Count.CompareTo(b.HierarchyKey.Count);
    }

    /// <summary>Scene index (objects kept across loads last), root index, then sibling indices down to the transform.</summary>
    private static void FillHierarchyKey(Transform t, List<int> path)
    {
        for (var x = t; x.Parent is { } p; x = p) path.Add(x.SiblingIndex);
        var root = t.Root;
        var scenes = World.Current.Scenes;
        var scene = root.SceneObject.Scene;
        path.Add(scene?.Roots.IndexOf(root) ?? 0);
        int sceneIndex = scene == scenes.Persistent ? int.MaxValue : IndexOf(scenes.Loaded, scene!);
        path.Add(sceneIndex);
        path.Reverse();
    }

    private static int IndexOf(IReadOnlyList<Scene> scenes, Scene scene)
    {
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i] == scene) return i;
        return -1;
    }

    /// <summary>What an object inherits from above: clip, alpha and raycast blocking of the canvas groups.</summary>
    internal readonly record struct Inherited(Rect? Clip, float Alpha, bool BlocksRaycasts)
    {
        public static readonly Inherited Top = new(null, 1f, true);

        /// <summary>This state after the object's own enabled canvas groups.</summary>
        public Inherited Apply(SceneObject obj)
        {
            var s = this;
            foreach (var c in obj.ComponentList)
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                s = g.IgnoreParentGroups
                    ? s with { Alpha = g.Alpha, BlocksRaycasts = g.BlocksRaycasts }
                    : s with { Alpha = s.Alpha * g.Alpha, BlocksRaycasts = s.BlocksRaycasts && g.BlocksRaycasts };
            }
            return s;
        }
    }
}

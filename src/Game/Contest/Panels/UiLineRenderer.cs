using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// A line through a list of vertices in the element's own space, drawn as one rounded bar per pair of neighbours
/// (children of the element, in vertex order). Vertices can be added and moved one by one while the line grows.
/// </summary>
public class UiLineRenderer : Behaviour
{
    private readonly List<Vector3> positions = new();
    private readonly List<RectTransform> segments = new();

    public float Width { get; set; } = 12f;

    public EngineColor Color { get; set; } = new(1f, 0.72f, 0.1f);

    /// <summary>The drawing order the line asks for among the bracket's pieces.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Vertices count in the element's own space (never world space).</summary>
    public bool UseWorldSpace { get; set; }

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            while (positions.Count > value) positions.RemoveAt(positions.Count - 1);
            while (positions.Count < value) positions.Add(positions.Count > 0 ? positions[^1] : Vector3.Zero);
            Redraw();
        }
    }

    public IReadOnlyList<Vector3> Positions => positions;

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        positions[index] = position;
        Redraw();
    }

    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
        Redraw();
    }

    private void Redraw()
    {
        int wanted = Math.Max(0, positions.Count - 1);
        while (segments.Count > wanted)
        {
            Destroy(segments[^1].SceneObject);
            segments.RemoveAt(segments.Count - 1);
        }
        while (segments.Count < wanted) segments.Add(NewSegment());
        for (int i = 0; i < wanted; i++) Place(segments[i], positions[i], positions[i + 1]);
    }

    private RectTransform NewSegment()
    {
        var bar = UiKit.Box("segment" + segments.Count, Transform, Vector2.Zero, new Vector2(Width, Width));
        bar.Pivot = new Vector2(0, 0.5f);
        UiKit.RoundedImage(bar, Color, (int)(Width / 2)).RaycastTarget = false;
        return bar;
    }

    /// <summary>A bar from a to b, a half width longer at each end so that neighbouring bars join without a gap.</summary>
    private void Place(RectTransform bar, Vector3 a, Vector3 b)
    {
        var along = new Vector2(b.X - a.X, b.Y - a.Y);
        float length = along.Length();
        float angle = length > 0 ? MathF.Atan2(along.Y, along.X) : 0f;
        var back = length > 0 ? along / length * (Width / 2) : Vector2.Zero;
        bar.SceneObject.SetActive(length > 0);
        bar.SizeDelta = new Vector2(length + Width, Width);
        bar.LocalPosition = new Vector3(a.X - back.X, a.Y - back.Y, 0);
        bar.LocalEulerAngles = new Vector3(0, 0, angle * 180f / MathF.PI);
    }
}

using System.Collections;
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Contest;

/// <summary>
/// A bracket row's path line: path 1 leads from the first country to the next round, path 2 from the second. A
/// path is drawn at once or grows from its first point, each stretch taking its share of the whole time by length.
/// </summary>
public class LineRendererMove : Behaviour
{
    public const int SortingOrder = 3100;
    /// <summary>How far the line sits in front of its points.</summary>
    public const float Lift = 0.1f;

#pragma warning disable IDE1006
    public List<Transform> m_VertexPath1 = new();
    public List<Transform> m_VertexPath2 = new();
    public List<Transform>? m_Vertex;
    /// <summary>Seconds to draw a whole path.</summary>
    public float tMoveTime = 1f;
    public UiLineRenderer? mLineRenderer;
    public List<Vector3> mPositionList = new();
#pragma warning restore IDE1006

    private Routine? drawing;

    /// <summary>Whether an animated drawing is under way.</summary>
    public bool IsDrawing => drawing is not null;

    protected override void Awake()
    {
        base.Awake();
        mLineRenderer ??= SceneObject.GetComponent<UiLineRenderer>() ?? SceneObject.AddComponent<UiLineRenderer>();
        mLineRenderer.UseWorldSpace = false;
        mLineRenderer.SortingOrder = SortingOrder;
    }

    public void ShowPath1(bool animated) => Show(m_VertexPath1, animated);

    public void ShowPath2(bool animated) => Show(m_VertexPath2, animated);

    private void Show(List<Transform> path, bool animated)
    {
        if (drawing is not null) StopRoutine(drawing);
        drawing = null;
        m_Vertex = path;
        mPositionList = path.Select(p => p.LocalPosition - new Vector3(0, 0, Lift)).ToList();
        if (mLineRenderer is null || mPositionList.Count == 0) return;
        if (!animated)
        {
            mLineRenderer.SetPositions(mPositionList);
            return;
        }
        var routine = StartRoutine(Draw(mLineRenderer, mPositionList));
        drawing = routine.IsFinished ? null : routine;
    }

    private IEnumerator Draw(UiLineRenderer line, List<Vector3> points)
    {
        float total = 0;
        for (int i = 1; i < points.Count; i++) total += Vector3.Distance(points[i - 1], points[i]);
        line.SetPositions(points.Take(1));
        for (int i = 1; i < points.Count; i++)
        {
            float seconds = total > 0 ? Vector3.Distance(points[i - 1], points[i]) * tMoveTime / total : 0f;
            if (line.PositionCount <= i) line.PositionCount = i + 1;
            for (float t = 0; t < seconds; t += Time.DeltaTime)
            {
                line.SetPosition(i, Vector3.Lerp(points[i - 1], points[i], t / seconds));
                yield return null;
            }
            line.SetPosition(i, points[i]);
        }
        drawing = null;
    }
}

using System.Collections;
using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.GameFramework;
using EngineColor = Gymnast.Engine.Color;

namespace Gymnast.Contest;

/// <summary>
/// Roses thrown onto the stage while the save popup is up: every 0.1 to 0.5 s a rose leaves a random point near the
/// view and flies on a curve over the front of the mat to land in a random spot on it. Roses already thrown finish
/// their flight when the shower stops.
/// </summary>
public class ShowDropRoseView : Behaviour
{
    /// <summary>The rose thrown: the rose model, or a small one of simple shapes in a build without it.</summary>
    public Func<SceneObject> rose = Rose;

    public bool IsRunning => shower is not null;

    private Routine? shower;

    public void ShowRoseEffectEvent()
    {
        if (shower is not null) return;
        shower = StartRoutine(Shower());
    }

    public void HideRoseEffect()
    {
        if (shower is not null) StopRoutine(shower);
        shower = null;
    }

    protected override void OnDestroy()
    {
        foreach (var child in Transform.Children.ToList()) Destroy(child.SceneObject);
        base.OnDestroy();
    }

    private IEnumerator Shower()
    {
        float next = 0;
        while (true)
        {
            if (Time.Now >= next)
            {
                next = Time.Now + RandomSource.Range(0.1f, 0.5f);
                Throw();
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private void Throw()
    {
        var obj = rose();
        var t = obj.Transform;
        t.SetParent(Transform, worldPositionStays: false);
        t.LocalPosition = new Vector3(RandomSource.Range(-1f, 1f), 0, 0);
        t.LookAt(new Vector3(0, RandomSource.Range(1f, 1.8f), 0));
        t.LocalEulerAngles += new Vector3(0, RandomSource.Range(0f, 180f), 0);
        var p0 = new Vector3(RandomSource.Range(-1f, 1f), RandomSource.Range(0.2f, 1f), RandomSource.Range(-0.2f, 0f));
        var p3 = new Vector3(RandomSource.Range(-1.2f, 1.2f), 0, RandomSource.Range(-6f, -4f));
        float h = RandomSource.Range(1.5f, 2.2f);
        var c1 = new Vector3((p0.X - p3.X) * 0.7f, h, (p0.Z + p3.Z) * 0.3f);
        var c2 = new Vector3((p0.X - p3.X) * 0.3f, h, (p0.Z + p3.Z) * 0.7f);
        StartRoutine(Fly(t, new[] { p0, c1, c2, p3, p3 }, RandomSource.Range(1f, 2f)));
    }

    /// <summary>A smooth curve through the points after the first, the first and last serving as outer control points.</summary>
    private static IEnumerator Fly(Transform rose, Vector3[] points, float seconds)
    {
        for (float t = 0; t < seconds; t += Time.DeltaTime)
        {
            if (!IsAlive(rose)) yield break;
            rose.LocalPosition = Along(points, t / seconds);
            yield return null;
        }
        if (IsAlive(rose)) rose.LocalPosition = points[^1];
    }

    /// <summary>The point a share <paramref name="k"/> (0 to 1) along the Catmull-Rom curve through points 1 to n−2.</summary>
    public static Vector3 Along(Vector3[] points, float k)
    {
        int segments = points.Length - 3;
        float s = Math.Clamp(k, 0f, 1f) * segments;
        int i = Math.Min((int)s, segments - 1);
        float u = s - i;
        Vector3 a = points[i], b = points[i + 1], c = points[i + 2], d = points[i + 3];
        return 0.5f * (2 * b + (c - a) * u + (2 * a - 5 * b + 4 * c - d) * u * u + (3 * b - a - 3 * c + d) * u * u * u);
    }

    /// <summary>The rose's model: a bloom opening along +Z with its stem behind.</summary>
    public const string RoseModel = "Contest/rose";

    /// <summary>How long a thrown rose lies on the stage before it is cleared.</summary>
    public const float RoseSeconds = 6f;

    private static SceneObject Rose()
    {
        if (Resources.Exists(RoseModel) && ZuvoLoad.Instantiate(RoseModel, null, ZuvoLoad.TransStayOption.Non) is { } made)
        {
            Destroy(made, RoseSeconds);
            return made;
        }
        var obj = new SceneObject("rose");
        var bloom = Primitives.Create(PrimitiveType.Sphere, "Bloom");
        bloom.Transform.SetParent(obj.Transform, worldPositionStays: false);
        bloom.Transform.LocalScale = new Vector3(0.12f);
        bloom.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new EngineColor(1f, 0.3f, 0.5f);
        var stem = Primitives.Create(PrimitiveType.Capsule, "Stem");
        stem.Transform.SetParent(obj.Transform, worldPositionStays: false);
        stem.Transform.LocalPosition = new Vector3(0, 0, -0.12f);
        stem.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        stem.Transform.LocalScale = new Vector3(0.025f, 0.1f, 0.025f);
        stem.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new EngineColor(0.3f, 0.75f, 0.35f);
        Destroy(obj, RoseSeconds);
        return obj;
    }
}

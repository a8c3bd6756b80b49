using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Tweening;

/// <summary>
/// Starts, finds and cancels tweens: a value of a scene object (position, scale, rotation, colour, alpha) or a free
/// value goes from where it is to a target over a time with an easing curve. Each start answers a
/// <see cref="TweenHandle"/> for further settings. Tweens run on their world's clock, moved on once per frame by a
/// hidden object that lives across scene loads; a tween whose object is destroyed ends silently. Main thread only.
/// </summary>
public static class Tween
{
    private const string RunnerName = "~TweenRunner";

    private static TweenSet? s_set;
    private static TweenRunner? s_runner;
    private static int s_nextId;

    /// <summary>How many tweens are running.</summary>
    public static int RunningCount => Current?.Count ?? 0;

    /// <summary>The running tween with the id, or null.</summary>
    public static TweenHandle? Find(int id) => Current?.Find(id);

    /// <summary>True when a tween runs on the object.</summary>
    public static bool IsTweening(SceneObject? obj)
    {
        if (obj is null || Current is not { } set) return false;
        foreach (var t in set.Running)
            if (!t.Finished && ReferenceEquals(t.Target, obj)) return true;
        return false;
    }

    /// <summary>Cancels every tween of the object without running their completions.</summary>
    public static void Cancel(SceneObject? obj)
    {
        if (obj is null || Current is not { } set) return;
        foreach (var t in set.Running)
            if (!t.Finished && ReferenceEquals(t.Target, obj)) set.Forget(t);
    }

    /// <summary>Cancels the tween with the id when it runs on the object, without running its completion.</summary>
    public static void Cancel(SceneObject? obj, int id)
    {
        if (Current?.Find(id) is { } t && ReferenceEquals(t.Target, obj)) s_set!.Forget(t);
    }

    /// <summary>Cancels the tween with the id, without running its completion.</summary>
    public static void Cancel(int id)
    {
        if (Current?.Find(id) is { } t) s_set!.Forget(t);
    }

    /// <summary>Cancels every tween.</summary>
    public static void CancelAll() => s_set?.CancelAll();

    public static TweenHandle Move(SceneObject obj, Vector3 to, float time)
        => Vector(obj, time, () => obj.Transform.Position, v => obj.Transform.Position = v, to);

    public static TweenHandle MoveX(SceneObject obj, float to, float time) => Axis(obj, time, false, 0, to);

    public static TweenHandle MoveY(SceneObject obj, float to, float time) => Axis(obj, time, false, 1, to);

    public static TweenHandle MoveZ(SceneObject obj, float to, float time) => Axis(obj, time, false, 2, to);

    public static TweenHandle MoveLocal(SceneObject obj, Vector3 to, float time)
        => Vector(obj, time, () => obj.Transform.LocalPosition, v => obj.Transform.LocalPosition = v, to);

    public static TweenHandle MoveLocalX(SceneObject obj, float to, float time) => Axis(obj, time, true, 0, to);

    public static TweenHandle MoveLocalY(SceneObject obj, float to, float time) => Axis(obj, time, true, 1, to);

    public static TweenHandle MoveLocalZ(SceneObject obj, float to, float time) => Axis(obj, time, true, 2, to);

    /// <summary>
    /// Moves the world position along a path of cubic Bézier segments: a start point, then two control points and an
    /// end point per segment (1 + 3k points; extra points are ignored). Fewer than four points move straight to the last.
    /// </summary>
    public static TweenHandle Move(SceneObject obj, Vector3[] path, float time)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.Length == 0) return Value(obj, 0f, 1f, time, _ => { });
        if (path.Length < 4) return Move(obj, path[^1], time);
        var points = (Vector3[])path.Clone();
        int segments = (points.Length - 1) / 3;
        return Start(obj, time, null, p =>
        {
            float s = Math.Clamp(p, 0f, 1f) * segments;
            int i = Math.Min((int)s, segments - 1);
            obj.Transform.Position = Bezier(points[i * 3], points[i * 3 + 1], points[i * 3 + 2], points[i * 3 + 3], s - i);
        });
    }

    /// <summary>Moves the anchored position of the object's UI rectangle; a plain object has nothing to move.</summary>
    public static TweenHandle MoveAnchored(SceneObject obj, Vector3 to, float time)
    {
        var rect = obj.RectTransform;
        return rect is null
            ? Start(obj, time, null, _ => { })
            : Vector(obj, time, () => rect.AnchoredPosition3D, v => rect.AnchoredPosition3D = v, to);
    }

    public static TweenHandle Scale(SceneObject obj, Vector3 to, float time)
        => Vector(obj, time, () => obj.Transform.LocalScale, v => obj.Transform.LocalScale = v, to);

    /// <summary>Turns the world rotation to the Euler angles (degrees), each angle the short way round.</summary>
    public static TweenHandle Rotate(SceneObject obj, Vector3 eulerTo, float time)
        => Euler(obj, time, () => obj.Transform.EulerAngles, v => obj.Transform.EulerAngles = v, _ => eulerTo);

    /// <summary>Turns the local rotation to the Euler angles (degrees).</summary>
    public static TweenHandle RotateLocal(SceneObject obj, Vector3 eulerTo, float time)
        => Euler(obj, time, () => obj.Transform.LocalEulerAngles, v => obj.Transform.LocalEulerAngles = v, _ => eulerTo);

    public static TweenHandle RotateX(SceneObject obj, float to, float time) => RotateAxis(obj, 0, to, time);

    public static TweenHandle RotateY(SceneObject obj, float to, float time) => RotateAxis(obj, 1, to, time);

    public static TweenHandle RotateZ(SceneObject obj, float to, float time) => RotateAxis(obj, 2, to, time);

    /// <summary>Changes the main colour of the object's rendered material; an object without a renderer has nothing to change.</summary>
    public static TweenHandle Color(SceneObject obj, Engine.Color to, float time)
    {
        var renderer = obj.GetComponent<Renderer>();
        if (renderer is null) return Start(obj, time, null, _ => { });
        return ColorOf(obj, time, () => renderer.Material.Color, c => renderer.Material.Color = c, to, alphaOnly: false);
    }

    /// <summary>Changes the alpha of the object's rendered material, keeping its red, green and blue.</summary>
    public static TweenHandle Alpha(SceneObject obj, float to, float time)
    {
        var renderer = obj.GetComponent<Renderer>();
        if (renderer is null) return Start(obj, time, null, _ => { });
        return ColorOf(obj, time, () => renderer.Material.Color, c => renderer.Material.Color = c, new Engine.Color(0, 0, 0, to), alphaOnly: true);
    }

    /// <summary>Changes the colour of a UI image or text.</summary>
    public static TweenHandle Color(Graphic graphic, Engine.Color to, float time)
        => ColorOf(graphic.SceneObject, time, () => graphic.Color, c => graphic.Color = c, to, alphaOnly: false);

    /// <summary>Changes the alpha of a UI image or text, keeping its red, green and blue.</summary>
    public static TweenHandle Alpha(Graphic graphic, float to, float time)
        => ColorOf(graphic.SceneObject, time, () => graphic.Color, c => graphic.Color = c, new Engine.Color(0, 0, 0, to), alphaOnly: true);

    /// <summary>Hands a float going from one value to another to <paramref name="onValue"/>; cancelled with the owner, if any.</summary>
    public static TweenHandle Value(SceneObject? owner, float from, float to, float time, Action<float> onValue)
        => Start(owner, time, null, p => onValue(from + (to - from) * p));

    public static TweenHandle Value(SceneObject? owner, Vector3 from, Vector3 to, float time, Action<Vector3> onValue)
        => Start(owner, time, null, p => onValue(from + (to - from) * p));

    public static TweenHandle Value(SceneObject? owner, Engine.Color from, Engine.Color to, float time, Action<Engine.Color> onValue)
        => Start(owner, time, null, p => onValue(from + (to - from) * p));

    /// <summary>Runs the action after the delay (on the tween's clock); cancelled with the owner, if any.</summary>
    public static TweenHandle DelayedCall(SceneObject? owner, float delay, Action action)
        => Start(owner, 0f, null, _ => { }).SetDelay(delay).SetOnComplete(action);

    /// <summary>Cancels everything and forgets the runner (tests).</summary>
    internal static void ResetStatics()
    {
        CancelAll();
        s_set = null;
        s_runner = null;
    }

    // The tweens of an earlier world are of no concern to the current one.
    private static TweenSet? Current => s_set is { } set && ReferenceEquals(set.World, World.Current) ? set : null;

    private static TweenHandle Start(SceneObject? target, float time, Action? begin, Action<float> apply)
    {
        var set = EnsureRunner();
        int id = ++s_nextId;
        if (id == int.MaxValue) id = s_nextId = 1;
        var handle = new TweenHandle(id, target, time, begin, apply, null, set.Clock.FrameCount);
        set.Add(handle);
        return handle;
    }

    private static TweenSet EnsureRunner()
    {
        if (Current is not { } set)
        {
            s_set?.CancelAll();
            s_set = set = new TweenSet(World.Current);
        }
        if (EngineObject.IsAlive(s_runner) && ReferenceEquals(s_runner!.Set, set)) return set;
        var obj = new SceneObject(RunnerName);
        obj.KeepAcrossLoads();
        s_runner = obj.AddComponent<TweenRunner>();
        s_runner.Set = set;
        return set;
    }

    private static TweenHandle Vector(SceneObject obj, float time, Func<Vector3> get, Action<Vector3> set, Vector3 to)
    {
        var from = Vector3.Zero;
        return Start(obj, time, () => from = get(), p => set(from + (to - from) * p));
    }

    private static TweenHandle Axis(SceneObject obj, float time, bool local, int axis, float to)
    {
        float from = 0f;
        var tr = obj.Transform;
        return Start(obj, time, () => from = Component(local ? tr.LocalPosition : tr.Position, axis), p =>
        {
            var v = local ? tr.LocalPosition : tr.Position;
            v = WithComponent(v, axis, from + (to - from) * p);
            if (local) tr.LocalPosition = v;
            else tr.Position = v;
        });
    }

    private static TweenHandle RotateAxis(SceneObject obj, int axis, float to, float time)
    {
        var tr = obj.Transform;
        return Euler(obj, time, () => tr.EulerAngles, v => tr.EulerAngles = v, from => WithComponent(from, axis, to));
    }

    private static TweenHandle Euler(SceneObject obj, float time, Func<Vector3> get, Action<Vector3> set, Func<Vector3, Vector3> end)
    {
        var from = Vector3.Zero;
        var delta = Vector3.Zero;
        return Start(obj, time, () =>
        {
            from = get();
            var to = end(from);
            delta = new Vector3(ShortAngle(to.X - from.X), ShortAngle(to.Y - from.Y), ShortAngle(to.Z - from.Z));
        }, p => set(from + delta * p));
    }

    private static TweenHandle ColorOf(SceneObject obj, float time, Func<Engine.Color> get, Action<Engine.Color> set, Engine.Color to, bool alphaOnly)
    {
        var from = default(Engine.Color);
        return Start(obj, time, () => from = get(), p =>
        {
            if (alphaOnly) set(get().WithAlpha(from.A + (to.A - from.A) * p));
            else set(from + (to - from) * p);
        });
    }

    private static float ShortAngle(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 WithComponent(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        float u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }
}

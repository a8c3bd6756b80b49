using System.Numerics;

namespace Gymnast.Engine;

/// <summary>Sampled transform values of one or more clips, kept apart so that two poses can be blended before they are written.</summary>
internal sealed class PoseBuffer
{
    private readonly Dictionary<(Transform Target, TransformProperty Property), Vector4> values = new();

    internal int Count => values.Count;


    internal void Clear() => values.Clear();

    /// <summary>Makes room for that many values, so filling the buffer up to them allocates nothing.</summary>
    internal void Reserve(int count) => values.EnsureCapacity(count);

    internal bool TryGet(Transform target, TransformProperty property, out Vector4 value) => values.TryGetValue((target, property), out value);

    internal void Set(Transform target, TransformProperty property, Vector4 value) => values[(target, property)] = value;

    /// <summary>Adds the clip's values at <paramref name="time"/>; later clips overwrite earlier ones.</summary>
    internal void Sample(AnimationClip clip, float time, Transform root, TransformBindings bindings)
    {
        // By index: a blend samples two clips a frame, and an enumerator taken through the read-only list is garbage.
        var curves = clip.Curves;
        for (int i = 0; i < curves.Count; i++)
        {
            var c = curves[i];
            if (c.Keys.Count == 0) continue;
            var target = bindings.Resolve(root, c.Path);
            if (target is not null) values[(target, c.Property)] = c.Evaluate(time);
        }
    }

    /// <summary>Adds every value this buffer holds to <paramref name="into"/>, as a key only (its value left at zero).</summary>
    internal void AddKeysTo(PoseBuffer into)
    {
        foreach (var k in values.Keys) into.values[k] = default;
    }

    /// <summary>Records the current values of the transform properties <paramref name="keys"/> holds.</summary>
    internal void Capture(PoseBuffer keys)
    {
        foreach (var k in keys.values.Keys)
            if (!k.Target.IsDestroyed) values[k] = Read(k.Target, k.Property);
    }

    /// <summary>
    /// Writes <c>from</c> blended towards <c>to</c> by <paramref name="weight"/>, marking each value in
    /// <paramref name="written"/> first. A value only one side has is blended against that other side's default when
    /// the other side writes defaults, else against <paramref name="rest"/> (filled from the transform on first need).
    /// </summary>
    internal static void WriteBlend(PoseBuffer from, PoseBuffer to, float weight, PoseBuffer rest, WrittenDefaults written, bool fromWritesDefaults, bool toWritesDefaults)
    {
        foreach (var (k, a) in from.values)
        {
            if (k.Target.IsDestroyed) continue;
            written.Mark(k.Target, k.Property);
            var b = to.values.TryGetValue(k, out var tv) ? tv : Missing(k, toWritesDefaults, rest, written);
            Write(k.Target, k.Property, TransformCurve.Interpolate(k.Property, a, b, weight));
        }
        foreach (var (k, b) in to.values)
        {
            if (k.Target.IsDestroyed || from.values.ContainsKey(k)) continue;
            written.Mark(k.Target, k.Property);
            Write(k.Target, k.Property, TransformCurve.Interpolate(k.Property, Missing(k, fromWritesDefaults, rest, written), b, weight));
        }
    }

    private static Vector4 Missing((Transform Target, TransformProperty Property) k, bool writesDefaults, PoseBuffer rest, WrittenDefaults written) =>
        writesDefaults ? written.DefaultOf(k.Target, k.Property) : rest.RestValue(k.Target, k.Property);

    /// <summary>The value kept for a transform property, taken from the transform the first time it is asked for.</summary>
    internal Vector4 RestValue(Transform target, TransformProperty property)
    {
        if (!values.TryGetValue((target, property), out var v))
        {
            v = Read(target, property);
            values[(target, property)] = v;
        }
        return v;
    }

    internal void WriteAll()
    {
        foreach (var (k, v) in values)
            if (!k.Target.IsDestroyed) Write(k.Target, k.Property, v);
    }

    internal static Vector4 Read(Transform t, TransformProperty property) => property switch
    {
        TransformProperty.Position => new Vector4(t.LocalPosition, 0f),
        TransformProperty.Scale => new Vector4(t.LocalScale, 0f),
        _ => TransformCurve.ToVector(t.LocalRotation),
    };

    internal static void Write(Transform t, TransformProperty property, Vector4 v)
    {
        switch (property)
        {
            case TransformProperty.Position: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TransformProperty.Scale: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            default: t.LocalRotation = TransformCurve.ToQuaternion(v); break;
        }
    }
}

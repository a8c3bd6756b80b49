using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// Keys of one local transform value of the object at <see cref="Path"/> below the animated object,
/// interpolated linearly (rotations spherically). Before the first key the first value holds, after the last the last.
/// </summary>
public sealed class TransformCurve
{
    private readonly List<TransformKey> keys = new();

    public TransformCurve(string path, TransformProperty property)
    {
        Path = path ?? "";
        Property = property;
    }

    /// <summary>Path of the driven object below the animated one ("Spine/Arm"); empty for the animated object itself.</summary>
    public string Path { get; }

    /// <summary>Which local value the curve drives.</summary>
    public TransformProperty Property { get; }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<TransformKey> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float Duration => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds a key: a position or scale, or for a rotation curve Euler angles in degrees. A key at an existing time replaces it.</summary>
    public TransformCurve AddKey(float time, Vector3 value)
    {
        var v = Property == TransformProperty.Rotation ? ToVector(MathUtil.Euler(value)) : new Vector4(value, 0f);
        Insert(new TransformKey(time, v));
        return this;
    }

    /// <summary>Adds a rotation key; only rotation curves take quaternions.</summary>
    public TransformCurve AddKey(float time, Quaternion value)
    {
        if (Property != TransformProperty.Rotation)
            throw new InvalidOperationException($"a {Property} curve takes vector keys, not rotations");
        Insert(new TransformKey(time, ToVector(Quaternion.Normalize(value))));
        return this;
    }

    private void Insert(TransformKey key)
    {
        if (!float.IsFinite(key.Time)) throw new ArgumentOutOfRangeException(nameof(key), "key time must be finite");
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > key.Time) i--;
        if (i > 0 && keys[i - 1].Time == key.Time) keys[i - 1] = key;
        else keys.Insert(i, key);
    }

    /// <summary>The position or scale at <paramref name="time"/>.</summary>
    public Vector3 EvaluateVector(float time)
    {
        var v = Evaluate(time);
        return new Vector3(v.X, v.Y, v.Z);
    }

    /// <summary>The rotation at <paramref name="time"/>.</summary>
    public Quaternion EvaluateRotation(float time) => ToQuaternion(Evaluate(time));

    internal Vector4 Evaluate(float time)
    {
        if (keys.Count == 0) return Property == TransformProperty.Scale ? new Vector4(1, 1, 1, 0) : Property == TransformProperty.Rotation ? new Vector4(0, 0, 0, 1) : Vector4.Zero;
        if (!(time > keys[0].Time)) return keys[0].Value; // also catches NaN
        if (time >= keys[^1].Time) return keys[^1].Value;
        int lo = 0, hi = keys.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float t = (time - a.Time) / (b.Time - a.Time);
        return Interpolate(Property, a.Value, b.Value, t);
    }

    internal static Vector4 Interpolate(TransformProperty property, Vector4 a, Vector4 b, float t)
    {
        if (property != TransformProperty.Rotation) return Vector4.Lerp(a, b, t);
        return ToVector(Quaternion.Normalize(Quaternion.Slerp(ToQuaternion(a), ToQuaternion(b), t)));
    }

    internal static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    internal static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}

using System.Numerics;

namespace Gymnast.Engine;

/// <summary>
/// The transform values an animator has driven, each with the value it had before the animator first wrote it, so a
/// state that does not drive a value can put it back. Each pose write marks the values it drives; what is left
/// unmarked is what the playing state leaves alone. Kept in flat arrays so a frame allocates nothing.
/// </summary>
internal sealed class WrittenDefaults
{
    private readonly Dictionary<(Transform Target, TransformProperty Property), int> index = new();
    private (Transform Target, TransformProperty Property)[] keys = new (Transform, TransformProperty)[16];
    private Vector4[] values = new Vector4[16];
    private int[] marks = new int[16];
    private int count;
    private int frame;

    /// <summary>Starts a pose write: nothing is marked as driven yet.</summary>
    internal void BeginWrite() => frame = frame == int.MaxValue ? 1 : frame + 1;

    /// <summary>Marks a value as driven by this write, recording its default the first time; call it before writing the value.</summary>
    internal void Mark(Transform target, TransformProperty property)
    {
        if (!index.TryGetValue((target, property), out int i))
        {
            i = Add(target, property);
            values[i] = PoseBuffer.Read(target, property);
        }
        marks[i] = frame;
    }

    /// <summary>The recorded default of a value, the value as it stands when none is recorded.</summary>
    internal Vector4 DefaultOf(Transform target, TransformProperty property) =>
        index.TryGetValue((target, property), out int i) ? values[i] : PoseBuffer.Read(target, property);

    /// <summary>
    /// Writes every recorded value this write did not drive: blended from the source side's value to the target
    /// side's by <paramref name="weight"/>, where a side that writes defaults gives the default and one that does not
    /// gives <paramref name="rest"/>'s value (the value as the blend found it). Outside a blend pass the weight 1.
    /// Values of destroyed objects are dropped.
    /// </summary>
    internal void WriteUndriven(float weight, bool sourceWritesDefaults, bool targetWritesDefaults, PoseBuffer rest)
    {
        for (int i = count - 1; i >= 0; i--)
        {
            var (target, property) = keys[i];
            if (target.IsDestroyed)
            {
                RemoveAt(i);
                continue;
            }
            if (marks[i] == frame) continue;
            var a = sourceWritesDefaults ? values[i] : rest.RestValue(target, property);
            var b = targetWritesDefaults ? values[i] : rest.RestValue(target, property);
            var v = weight >= 1f ? b : weight <= 0f ? a : TransformCurve.Interpolate(property, a, b, weight);
            if (PoseBuffer.Read(target, property) != v) PoseBuffer.Write(target, property, v);
        }
    }

    /// <summary>Adds every recorded value of a live object to <paramref name="into"/> (with its default), so a captured pose holds it too.</summary>
    internal void AddKeysTo(PoseBuffer into)
    {
        for (int i = 0; i < count; i++)
            if (!keys[i].Target.IsDestroyed) into.Set(keys[i].Target, keys[i].Property, values[i]);
    }

    /// <summary>Makes room for that many values, so recording up to them allocates nothing.</summary>
    internal void Reserve(int total)
    {
        index.EnsureCapacity(total);
        if (total <= keys.Length) return;
        Array.Resize(ref keys, total);
        Array.Resize(ref values, total);
        Array.Resize(ref marks, total);
    }

    private int Add(Transform target, TransformProperty property)
    {
        if (count == keys.Length)
        {
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref values, count * 2);
            Array.Resize(ref marks, count * 2);
        }
        keys[count] = (target, property);
        marks[count] = 0;
        index[(target, property)] = count;
        return count++;
    }

    private void RemoveAt(int i)
    {
        index.Remove(keys[i]);
        int last = --count;
        if (i != last)
        {
            keys[i] = keys[last];
            values[i] = values[last];
            marks[i] = marks[last];
            index[keys[i]] = i;
        }
        keys[last] = default;
    }
}

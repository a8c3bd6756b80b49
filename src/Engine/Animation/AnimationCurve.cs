namespace Gymnast.Engine;

/// <summary>
/// A float as a function of time through keys, interpolated linearly between neighbouring keys. Before the first key
/// the first value holds, after the last the last; a curve without keys is 0 everywhere.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>One key: a time and the value there.</summary>
    public readonly record struct Key(float Time, float Value);

    private readonly List<Key> keys = new();

    public AnimationCurve()
    {
    }

    /// <summary>A curve through the given keys, in any order.</summary>
    public AnimationCurve(params Key[] keys)
    {
        foreach (var k in keys) AddKey(k.Time, k.Value);
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Key> Keys => keys;

    /// <summary>Adds a key; a key at an existing time replaces it.</summary>
    public AnimationCurve AddKey(float time, float value)
    {
        if (!float.IsFinite(time)) throw new ArgumentOutOfRangeException(nameof(time), "key time must be finite");
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > time) i--;
        if (i > 0 && keys[i - 1].Time == time) keys[i - 1] = new Key(time, value);
        else keys.Insert(i, new Key(time, value));
        return this;
    }

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (!(time > keys[0].Time)) return keys[0].Value; // also catches NaN
        if (time >= keys[^1].Time) return keys[^1].Value;
        int next = 1; // curves hold a handful of keys, so a scan beats a search
        while (keys[next].Time <= time) next++;
        var a = keys[next - 1];
        var b = keys[next];
        float t = (time - a.Time) / (b.Time - a.Time);
        return a.Value + (b.Value - a.Value) * t;
    }
}

using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>
/// Builds a salon character's animator: one state per step, each playing her idle clip (or the one given) under the step's own name
/// (the character's animation finds clips by name), stretched to the step's length.
/// </summary>
public static class SalonAnimators
{
    public const string BaseClip = "role/player/com_standby";

    public static AnimatorController Build(string name, string defaultState, IEnumerable<(string State, float Seconds)> states, string baseClipPath = BaseClip)
    {
        var baseClip = Engine.Resources.Load<AnimationClip>(baseClipPath);
        var c = new AnimatorController(name);
        foreach (var (state, seconds) in states) c.AddState(state, Renamed(baseClip, state, seconds));
        c.DefaultState = defaultState;
        return c;
    }

    /// <summary>A copy of the clip under another name, its keys spread over the given seconds.</summary>
    public static AnimationClip Renamed(AnimationClip? source, string name, float seconds)
    {
        var clip = new AnimationClip(name) { Length = seconds };
        if (source is null || source.Length <= 0) return clip;
        float scale = seconds / source.Length;
        foreach (var curve in source.Curves)
        {
            var copy = clip.SetCurve(curve.Path, curve.Property);
            foreach (var key in curve.Keys)
            {
                var v = key.Value;
                if (curve.Property == TransformProperty.Rotation) copy.AddKey(key.Time * scale, new Quaternion(v.X, v.Y, v.Z, v.W));
                else copy.AddKey(key.Time * scale, new Vector3(v.X, v.Y, v.Z));
            }
        }
        return clip;
    }
}

using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Her head is wider than her shoulders, so an arm raised straight up would pass through it. This pass plays every
/// clip's keys through the skeleton and, wherever a mitten would sink into her head or hair, swings that upper arm
/// out from her head (about the shoulder, away from the head's centre) until the hand clears it.
/// </summary>
public static class HandRoom
{
    /// <summary>How far off the scalp a hand must stay: the hair's thickness and a little.</summary>
    public const float Room = 0.018f;

    private const float Step = 3f * MathF.PI / 180f;
    private const int MaxSteps = 30;

    private static readonly Dictionary<string, Bone> bones = Rig.Bones.ToDictionary(b => b.Name);

    /// <summary>Points of each mitten in its hand bone's space, a sample of the body's hand mesh.</summary>
    private static readonly Lazy<Dictionary<char, Vector3[]>> mittens = new(() =>
    {
        var surface = Figure.Girl.Surface;
        var result = new Dictionary<char, Vector3[]>();
        foreach (char side in "LR")
        {
            var at = Rig.At(Rig.Side(side, "Hand"));
            result[side] = surface.Positions.Where(p => surface.Body.Region(p) == Figure.Hand && (side == 'L' ? p.X > 0 : p.X < 0))
                .Where((_, i) => i % 3 == 0).Select(p => p - at).ToArray();
        }
        return result;
    });

    public static void Apply(IEnumerable<ClipSpec> clips)
    {
        foreach (var clip in clips)
            foreach (char side in "LR")
            {
                string upperArm = Rig.Side(side, "UpperArm");
                if (!clip.Rotations.TryGetValue(upperArm, out var keys)) continue;
                foreach (float time in keys.Keys.ToList())
                {
                    var turn = keys[time];
                    for (int step = 0; step < MaxSteps && Nearest(clip, time, side, upperArm, turn) < Room; step++)
                        turn = SwingOut(clip, time, side, upperArm, turn);
                    keys[time] = turn;
                }
            }
    }

    /// <summary>The upper arm's key turned a step further from the head, about the shoulder.</summary>
    private static Quaternion SwingOut(ClipSpec clip, float time, char side, string upperArm, Quaternion turn)
    {
        var pose = Pose(clip, time, upperArm, turn);
        var shoulder = pose[upperArm].Translation;
        var hand = pose[Rig.Side(side, "Hand")].Translation;
        var head = Vector3.Transform(FaceLayout.HeadCentre - Rig.At(Rig.Head), pose[Rig.Head]);
        var axis = Vector3.Cross(head - shoulder, hand - shoulder);
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.UnitZ * (side == 'L' ? -1 : 1);
        var swing = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), Step);
        // The swing is in model space; the key is in the parent's.
        Matrix4x4.Decompose(pose[bones[upperArm].Parent!], out _, out var parent, out _);
        return Quaternion.Normalize(Quaternion.Inverse(parent) * swing * parent * turn);
    }

    private static float Nearest(ClipSpec clip, float time, char side, string upperArm, Quaternion turn)
    {
        var pose = Pose(clip, time, upperArm, turn);
        Matrix4x4.Invert(pose[Rig.Head], out var toHead);
        float nearest = float.MaxValue;
        foreach (var p in mittens.Value[side])
        {
            var world = Vector3.Transform(p, pose[Rig.Side(side, "Hand")]);
            nearest = MathF.Min(nearest, HeadShape.Field(Vector3.Transform(world, toHead) + Rig.At(Rig.Head)));
        }
        return nearest;
    }

    /// <summary>Every bone's model-space transform at a time of the clip, one upper arm's turn given.</summary>
    private static Dictionary<string, Matrix4x4> Pose(ClipSpec clip, float time, string upperArm, Quaternion upperTurn)
    {
        var world = new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        foreach (var bone in Rig.Bones)
        {
            var turn = bone.Name == upperArm ? upperTurn : clip.Rotations.TryGetValue(bone.Name, out var keys) ? Sample(keys, time) : Quaternion.Identity;
            var parentAt = bone.Parent is null ? Vector3.Zero : bones[bone.Parent].Position;
            var offset = bone.Position - parentAt + (clip.Offsets.TryGetValue(bone.Name, out var shifts) ? Sample(shifts, time) : Vector3.Zero);
            var local = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(offset);
            world[bone.Name] = bone.Parent is null ? local : local * world[bone.Parent];
        }
        return world;
    }

    private static Quaternion Sample(SortedDictionary<float, Quaternion> keys, float time)
    {
        var (a, b, t) = Bracket(keys.Keys, time);
        return Quaternion.Slerp(keys[a], keys[b], t);
    }

    private static Vector3 Sample(SortedDictionary<float, Vector3> keys, float time)
    {
        var (a, b, t) = Bracket(keys.Keys, time);
        return Vector3.Lerp(keys[a], keys[b], t);
    }

    private static (float A, float B, float T) Bracket(IEnumerable<float> times, float time)
    {
        float before = float.NaN, after = float.NaN;
        foreach (float k in times)
        {
            if (k <= time) before = k;
            if (k >= time) { after = k; break; }
        }
        if (float.IsNaN(before)) return (after, after, 0);
        if (float.IsNaN(after)) return (before, before, 0);
        return (before, after, after > before ? (time - before) / (after - before) : 0);
    }
}

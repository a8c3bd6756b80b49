using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// A body pose for keyed clips: bone turns by bone name, and a shift of the pelvis (a lift, or steps across the
/// floor). Clips are built from poses at times; a bone a pose leaves out is at rest in it.
/// </summary>
public sealed class PoseKeys : Dictionary<string, Quaternion>
{
    public Vector3 Offset;

    /// <summary>The pelvis raised (or lowered) by this much.</summary>
    public float Lift
    {
        get => Offset.Y;
        set => Offset = Offset with { Y = value };
    }

    public static readonly string LUpperArm = Rig.Side('L', "UpperArm"), RUpperArm = Rig.Side('R', "UpperArm");
    public static readonly string LForearm = Rig.Side('L', "Forearm"), RForearm = Rig.Side('R', "Forearm");
    public static readonly string LThigh = Rig.Side('L', "Thigh"), RThigh = Rig.Side('R', "Thigh");
    public static readonly string LCalf = Rig.Side('L', "Calf"), RCalf = Rig.Side('R', "Calf");

    public static Quaternion X(float degrees) => DressupPoses.Turn(Vector3.UnitX, degrees);
    public static Quaternion Y(float degrees) => DressupPoses.Turn(Vector3.UnitY, degrees);
    public static Quaternion Z(float degrees) => DressupPoses.Turn(Vector3.UnitZ, degrees);

    /// <summary>A clip through the poses at their times; the pelvis is keyed only when some pose shifts it.</summary>
    public static ClipSpec Clip(string name, float length, bool loop, params (float Time, PoseKeys Pose)[] keys)
    {
        var clip = new ClipSpec(name, length, loop ? "Loop" : "Once");
        foreach (var bone in keys.SelectMany(k => k.Pose.Keys).Distinct())
        {
            var track = new SortedDictionary<float, Quaternion>();
            foreach (var (time, pose) in keys) track[time] = pose.GetValueOrDefault(bone, Quaternion.Identity);
            clip.Rotations[bone] = track;
        }
        if (keys.Any(k => k.Pose.Offset != Vector3.Zero))
        {
            var offset = new SortedDictionary<float, Vector3>();
            foreach (var (time, pose) in keys) offset[time] = pose.Offset;
            clip.Offsets[Rig.Pelvis] = offset;
        }
        return clip;
    }
}

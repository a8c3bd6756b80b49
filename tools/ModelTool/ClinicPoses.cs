using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The clinic's sitting clip: thighs forward along the seat, calves hanging down from the knees, hands in her lap,
/// with a slow breath and a little swing of the feet so she never looks frozen.
/// </summary>
public static class ClinicPoses
{
    public const string Sit = "clinic_sit";

    public static IEnumerable<ClipSpec> All()
    {
        var clip = new ClipSpec(Sit, 2.4f, "Loop");
        float[] times = [0f, 0.6f, 1.2f, 1.8f, 2.4f];
        float[] wave = [0f, 1f, 0f, -1f, 0f];
        SortedDictionary<float, Quaternion> Keys(Func<float, Quaternion> at)
        {
            var keys = new SortedDictionary<float, Quaternion>();
            for (int i = 0; i < times.Length; i++) keys[times[i]] = at(wave[i]);
            return keys;
        }
        foreach (var (side, sign) in new[] { ('L', 1f), ('R', -1f) })
        {
            clip.Rotations[Rig.Side(side, "Thigh")] = Keys(_ => Turn(Vector3.UnitX, -88f));
            clip.Rotations[Rig.Side(side, "Calf")] = Keys(w => Turn(Vector3.UnitX, 84f + 6f * w * sign));
            clip.Rotations[Rig.Side(side, "UpperArm")] = Keys(_ => Turn(Vector3.UnitX, -28f) * Turn(Vector3.UnitZ, 8f * sign));
            clip.Rotations[Rig.Side(side, "Forearm")] = Keys(_ => Turn(Vector3.UnitX, -40f));
        }
        clip.Rotations[Rig.Spine1] = Keys(w => Turn(Vector3.UnitX, 1.5f * w));
        clip.Rotations[Rig.Head] = Keys(w => Turn(Vector3.UnitZ, 2.5f * w));
        yield return clip;
    }

    private static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
}

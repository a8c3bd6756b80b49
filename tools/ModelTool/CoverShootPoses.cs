using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The gymnast's moves in front of the photo studio's camera: a relaxed stand with a small sway between shots, and
/// two model poses (a hand on the hip with a tilted head, and a cheerful wave over her head). Each starts and ends at
/// rest, so one follows the other smoothly.
/// </summary>
public static class CoverShootPoses
{
    public static IEnumerable<ClipSpec> All()
    {
        yield return Stand();
        yield return HandOnHip();
        yield return WaveHigh();
    }

    private static Quaternion Turn(Vector3 axis, float degrees) => DressupPoses.Turn(axis, degrees);

    private static SortedDictionary<float, Quaternion> Hold(float length, float rise, Quaternion pose) => DressupPoses.Hold(length, rise, pose);

    private static ClipSpec Stand()
    {
        var clip = new ClipSpec("photo_camera01", 2f, "Once");
        clip.Rotations[Rig.Spine1] = new()
        {
            [0f] = Quaternion.Identity, [0.5f] = Turn(Vector3.UnitZ, 3f), [1.5f] = Turn(Vector3.UnitZ, -3f), [2f] = Quaternion.Identity,
        };
        clip.Rotations[Rig.Head] = new()
        {
            [0f] = Quaternion.Identity, [0.5f] = Turn(Vector3.UnitZ, -4f), [1.5f] = Turn(Vector3.UnitZ, 4f), [2f] = Quaternion.Identity,
        };
        clip.Rotations[Rig.Side('L', "UpperArm")] = Hold(2f, 0.5f, Turn(Vector3.UnitZ, 8f));
        clip.Rotations[Rig.Side('R', "UpperArm")] = Hold(2f, 0.5f, Turn(Vector3.UnitZ, -8f));
        return clip;
    }

    private static ClipSpec HandOnHip()
    {
        var clip = new ClipSpec("photo_camera02", 2.2f, "Once");
        clip.Rotations[Rig.Side('R', "UpperArm")] = Hold(2.2f, 0.4f, Turn(Vector3.UnitZ, -50f));
        clip.Rotations[Rig.Side('R', "Forearm")] = Hold(2.2f, 0.4f, Turn(Vector3.UnitZ, 95f));
        clip.Rotations[Rig.Side('L', "UpperArm")] = Hold(2.2f, 0.4f, Turn(Vector3.UnitZ, 20f));
        clip.Rotations[Rig.Spine1] = Hold(2.2f, 0.4f, Turn(Vector3.UnitZ, -5f));
        clip.Rotations[Rig.Head] = Hold(2.2f, 0.4f, Turn(Vector3.UnitZ, 12f));
        return clip;
    }

    private static ClipSpec WaveHigh()
    {
        var clip = new ClipSpec("photo_camera03", 2.2f, "Once");
        clip.Rotations[Rig.Side('L', "UpperArm")] = new()
        {
            [0f] = Quaternion.Identity, [0.4f] = Turn(Vector3.UnitZ, 160f), [0.8f] = Turn(Vector3.UnitZ, 140f),
            [1.2f] = Turn(Vector3.UnitZ, 165f), [1.6f] = Turn(Vector3.UnitZ, 140f), [1.8f] = Turn(Vector3.UnitZ, 160f),
            [2.2f] = Quaternion.Identity,
        };
        clip.Rotations[Rig.Side('R', "UpperArm")] = Hold(2.2f, 0.4f, Turn(Vector3.UnitZ, -30f));
        clip.Rotations[Rig.Head] = Hold(2.2f, 0.4f, Turn(Vector3.UnitZ, -9f));
        clip.Rotations[Rig.Spine1] = Hold(2.2f, 0.4f, Turn(Vector3.UnitX, -4f));
        return clip;
    }
}

using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The poses the gymnast strikes in the dressing room: three show-off poses, a glance down at a new top and a look
/// at her legs for a new skirt or tights. Each starts and ends at rest, so the stand-by follows smoothly.
/// </summary>
public static class DressupPoses
{
    public static IEnumerable<ClipSpec> All()
    {
        yield return ArmsUp();
        yield return HipAndWave();
        yield return Twirl();
        yield return LookAtTop();
        yield return LookAtBottom();
    }

    internal static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    /// <summary>Rest, the pose reached after <paramref name="rise"/> seconds and held until as long before the end, then rest.</summary>
    internal static SortedDictionary<float, Quaternion> Hold(float length, float rise, Quaternion pose) => new()
    {
        [0f] = Quaternion.Identity, [rise] = pose, [length - rise] = pose, [length] = Quaternion.Identity,
    };

    private static ClipSpec ArmsUp()
    {
        var clip = new ClipSpec("du_pose01", 2f, "Once");
        clip.Rotations[Rig.Side('L', "UpperArm")] = Hold(2f, 0.45f, Turn(Vector3.UnitZ, 136f));
        clip.Rotations[Rig.Side('R', "UpperArm")] = Hold(2f, 0.45f, Turn(Vector3.UnitZ, -136f));
        clip.Rotations[Rig.Spine1] = Hold(2f, 0.45f, Turn(Vector3.UnitX, -6f));
        clip.Rotations[Rig.Head] = Hold(2f, 0.45f, Turn(Vector3.UnitX, -8f));
        return clip;
    }

    private static ClipSpec HipAndWave()
    {
        var clip = new ClipSpec("du_pose02", 2.2f, "Once");
        clip.Rotations[Rig.Side('L', "UpperArm")] = Hold(2.2f, 0.4f, Turn(Vector3.UnitZ, 50f));
        clip.Rotations[Rig.Side('L', "Forearm")] = Hold(2.2f, 0.4f, Turn(Vector3.UnitZ, -95f));
        clip.Rotations[Rig.Side('R', "UpperArm")] = new()
        {
            // A wave held out beside her head, never over it.
            [0f] = Quaternion.Identity, [0.4f] = Turn(Vector3.UnitZ, -135f), [0.8f] = Turn(Vector3.UnitZ, -118f),
            [1.2f] = Turn(Vector3.UnitZ, -138f), [1.6f] = Turn(Vector3.UnitZ, -118f), [1.8f] = Turn(Vector3.UnitZ, -135f),
            [2.2f] = Quaternion.Identity,
        };
        clip.Rotations[Rig.Head] = Hold(2.2f, 0.4f, Turn(Vector3.UnitZ, 9f));
        return clip;
    }

    private static ClipSpec Twirl()
    {
        var clip = new ClipSpec("du_pose03", 2f, "Once");
        // A full turn in quarter steps, so every key is a short way from the last.
        clip.Rotations[Rig.Root] = new()
        {
            [0f] = Quaternion.Identity, [0.2f] = Quaternion.Identity, [0.55f] = Turn(Vector3.UnitY, 90f), [0.9f] = Turn(Vector3.UnitY, 180f),
            [1.25f] = Turn(Vector3.UnitY, 270f), [1.6f] = Turn(Vector3.UnitY, 360f), [2f] = Quaternion.Identity,
        };
        clip.Rotations[Rig.Side('L', "UpperArm")] = Hold(2f, 0.3f, Turn(Vector3.UnitZ, 80f));
        clip.Rotations[Rig.Side('R', "UpperArm")] = Hold(2f, 0.3f, Turn(Vector3.UnitZ, -80f));
        clip.Offsets[Rig.Pelvis] = new()
        {
            [0f] = Vector3.Zero, [0.2f] = new(0, 0.02f, 0), [1.6f] = new(0, 0.02f, 0), [2f] = Vector3.Zero,
        };
        return clip;
    }

    private static ClipSpec LookAtTop()
    {
        var clip = new ClipSpec("du_top", 1.6f, "Once");
        clip.Rotations[Rig.Head] = Hold(1.6f, 0.35f, Turn(Vector3.UnitX, 22f));
        clip.Rotations[Rig.Spine1] = Hold(1.6f, 0.35f, Turn(Vector3.UnitX, 6f));
        clip.Rotations[Rig.Side('L', "UpperArm")] = Hold(1.6f, 0.35f, Turn(Vector3.UnitZ, 35f));
        clip.Rotations[Rig.Side('R', "UpperArm")] = Hold(1.6f, 0.35f, Turn(Vector3.UnitZ, -35f));
        return clip;
    }

    private static ClipSpec LookAtBottom()
    {
        var clip = new ClipSpec("du_buttom", 1.8f, "Once");
        clip.Rotations[Rig.Spine] = Hold(1.8f, 0.4f, Turn(Vector3.UnitX, 10f));
        clip.Rotations[Rig.Spine1] = Hold(1.8f, 0.4f, Turn(Vector3.UnitX, 10f));
        clip.Rotations[Rig.Head] = Hold(1.8f, 0.4f, Turn(Vector3.UnitX, 18f));
        clip.Rotations[Rig.Side('L', "UpperArm")] = Hold(1.8f, 0.4f, Turn(Vector3.UnitZ, 25f));
        clip.Rotations[Rig.Side('R', "UpperArm")] = Hold(1.8f, 0.4f, Turn(Vector3.UnitZ, -25f));
        clip.Rotations[Rig.Side('R', "Thigh")] = Hold(1.8f, 0.4f, Turn(Vector3.UnitZ, -12f));
        return clip;
    }
}

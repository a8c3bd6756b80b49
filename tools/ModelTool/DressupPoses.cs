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

    /// <summary>When the twirl's quick turn starts and ends, in seconds.</summary>
    private const float TwirlStart = 0.25f, TwirlEnd = 0.95f;

    /// <summary>
    /// Up on her toes with her arms raised round over her head, one quick turn, then her arms open wide to the front.
    /// The turn is kept short and the arms up, so she is seen from behind only for a blink and never with her arms
    /// held stiffly straight out.
    /// </summary>
    private static ClipSpec Twirl()
    {
        var clip = new ClipSpec("du_pose03", 2f, "Once");
        const float quarter = (TwirlEnd - TwirlStart) / 4, open = TwirlEnd + 0.2f, close = 1.65f;
        // A full turn in quarter steps, so every key is a short way from the last.
        clip.Rotations[Rig.Root] = new()
        {
            [0f] = Quaternion.Identity, [TwirlStart] = Quaternion.Identity, [TwirlStart + quarter] = Turn(Vector3.UnitY, 90f),
            [TwirlStart + 2 * quarter] = Turn(Vector3.UnitY, 180f), [TwirlStart + 3 * quarter] = Turn(Vector3.UnitY, 270f),
            [TwirlEnd] = Turn(Vector3.UnitY, 360f), [2f] = Quaternion.Identity,
        };
        foreach (var (side, sign) in new[] { ('L', 1f), ('R', -1f) })
        {
            clip.Rotations[Rig.Side(side, "UpperArm")] = new()
            {
                [0f] = Quaternion.Identity, [TwirlStart] = Turn(Vector3.UnitZ, 150f * sign), [TwirlEnd] = Turn(Vector3.UnitZ, 150f * sign),
                [open] = Turn(Vector3.UnitZ, 118f * sign), [close] = Turn(Vector3.UnitZ, 118f * sign), [2f] = Quaternion.Identity,
            };
            // The forearms curve the hands in over her head while she turns.
            clip.Rotations[Rig.Side(side, "Forearm")] = new()
            {
                [0f] = Quaternion.Identity, [TwirlStart] = Turn(Vector3.UnitZ, 22f * sign), [TwirlEnd] = Turn(Vector3.UnitZ, 22f * sign),
                [open] = Quaternion.Identity, [2f] = Quaternion.Identity,
            };
        }
        clip.Rotations[Rig.Head] = new()
        {
            [0f] = Quaternion.Identity, [TwirlEnd] = Quaternion.Identity, [open] = Turn(Vector3.UnitZ, 8f), [close] = Turn(Vector3.UnitZ, 8f),
            [2f] = Quaternion.Identity,
        };
        clip.Offsets[Rig.Pelvis] = new()
        {
            [0f] = Vector3.Zero, [TwirlStart] = new(0, 0.02f, 0), [TwirlEnd] = new(0, 0.02f, 0), [open] = Vector3.Zero, [2f] = Vector3.Zero,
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

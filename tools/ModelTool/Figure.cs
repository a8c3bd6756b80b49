using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// The body's pieces, shared by the bare body and the clothes that follow it: clothes take the same pieces grown by
/// a small margin so that they sit just above the skin.
/// </summary>
public sealed class Figure(float shoulders)
{
    /// <summary>The girl's figure; the boy's has broader shoulders.</summary>
    public static readonly Figure Girl = new(1f);
    public static readonly Figure Boy = new(1.15f);

    private Vector3 TorsoRadii => new(0.105f * shoulders, 0.15f, 0.078f);

    public void Torso(MeshPart part, float margin, int slot = 0) =>
        Shapes.Ellipsoid(part, new Vector3(0, 0.655f, 0), TorsoRadii + new Vector3(margin), Rig.Spine, 20, 14, slot: slot,
            blend: p => (Rig.Spine1, 0.5f * Shapes.SmoothStep(0.66f, 0.76f, p.Y)));

    public void Hips(MeshPart part, float margin, int slot = 0) =>
        Shapes.Ellipsoid(part, new Vector3(0, 0.5f, 0), new Vector3(0.1f, 0.078f, 0.076f) + new Vector3(margin), Rig.Pelvis, 20, 12, slot: slot);

    public static void Neck(MeshPart part) =>
        Shapes.Capsule(part, Rig.At(Rig.Spine1) + new Vector3(0, 0.06f, 0), Rig.At(Rig.Head) + new Vector3(0, 0.04f, 0), 0.04f, 0.036f, Rig.Neck, Rig.Head, 12, 8);

    /// <summary>Both arms; <paramref name="reach"/> 1 is the whole arm, 0.5 stops half-way down the upper arm (a short sleeve).</summary>
    public void Arms(MeshPart part, float margin, float reach = 1f, int slot = 0)
    {
        foreach (var side in new[] { 'L', 'R' })
        {
            var shoulder = Rig.At(Rig.Side(side, "UpperArm")) + new Vector3((shoulders - 1) * 0.1f * (side == 'L' ? 1 : -1), 0, 0);
            var elbow = Rig.At(Rig.Side(side, "Forearm"));
            var wrist = Rig.At(Rig.Side(side, "Hand"));
            float upper = Math.Min(1f, reach * 2f);
            Shapes.Capsule(part, shoulder, Vector3.Lerp(shoulder, elbow, upper), 0.033f + margin, 0.029f + margin, Rig.Side(side, "UpperArm"), upper >= 1f ? Rig.Side(side, "Forearm") : null, slot: slot);
            if (reach > 0.5f)
                Shapes.Capsule(part, elbow, Vector3.Lerp(elbow, wrist, (reach - 0.5f) * 2f), 0.028f + margin, 0.024f + margin, Rig.Side(side, "Forearm"), Rig.Side(side, "Hand"), slot: slot);
        }
    }

    public static void Hands(MeshPart part)
    {
        foreach (var side in new[] { 'L', 'R' })
            Shapes.Ellipsoid(part, Rig.At(Rig.Side(side, "Hand")) + new Vector3(side == 'L' ? 0.006f : -0.006f, -0.04f, 0), new Vector3(0.026f, 0.044f, 0.02f), Rig.Side(side, "Hand"), 12, 8);
    }

    /// <summary>Both legs; feet too when asked.</summary>
    public static void Legs(MeshPart part, float margin, bool feet, int slot = 0)
    {
        foreach (var side in new[] { 'L', 'R' })
        {
            var hip = Rig.At(Rig.Side(side, "Thigh"));
            var knee = Rig.At(Rig.Side(side, "Calf"));
            var ankle = Rig.At(Rig.Side(side, "Foot"));
            Shapes.Capsule(part, hip, knee, 0.05f + margin, 0.04f + margin, Rig.Side(side, "Thigh"), Rig.Side(side, "Calf"), slot: slot);
            Shapes.Capsule(part, knee, ankle, 0.04f + margin, 0.029f + margin, Rig.Side(side, "Calf"), Rig.Side(side, "Foot"), slot: slot);
            if (feet)
                Shapes.Ellipsoid(part, ankle + new Vector3(0, -0.03f, 0.03f), new Vector3(0.034f, 0.03f, 0.066f) + new Vector3(margin), Rig.Side(side, "Foot"), 12, 8, slot: slot);
        }
    }
}

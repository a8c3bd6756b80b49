using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Her eyelids: a lid of face skin over each eye with a curl of lashes along its lower edge, each on an eyelid bone
/// of its own. At rest a lid waits sunk inside the head, out of sight; the face clips push it out along the eye's
/// normal to close the eye. The lid's texture coordinates are those of the band of skin between the lash line and
/// the brow, the upper lid as it shows with the eye open, stretched over the whole lid: eye shadow painted on the
/// closed lid lands on that band, and shows there once the eye opens, as it does on the lid while it is shut.
/// </summary>
public static class Eyelids
{
    public static readonly string[] BoneNames = ["Bip001 L Eyelid", "Bip001 R Eyelid"];

    /// <summary>How far a lid travels from its hiding place to cover the eye.</summary>
    public const float Travel = 0.024f;

    private const float Lift = 0.0095f, Dome = 0.004f, Size = 1.18f;

    /// <summary>The closing clips, as (clip name, key times and how far closed at each, 0 open to 1 shut).</summary>
    private static readonly Dictionary<string, (float T, float Shut)[]> Moves = new()
    {
        ["face_close_eye"] = [(0f, 0f), (0.2f, 1f), (0.3f, 1f)],
        ["face_open_eye"] = [(0f, 1f), (0.1f, 1f), (0.3f, 0f)],
        ["face_blink"] = [(0f, 0f), (0.5f, 0f), (0.6f, 1f), (0.7f, 0f), (1.2f, 0f)],
        ["face_standby"] = [(0f, 0f), (1.85f, 0f), (1.95f, 1f), (2.05f, 0f), (3f, 0f)],
    };

    /// <summary>The eyelid bones, children of the head, at the eye centres.</summary>
    public static IEnumerable<Bone> Bones() => BoneNames.Select((name, i) => new Bone(name, Rig.Head, FaceLayout.Eyes[i]));

    /// <summary>Where eye <paramref name="i"/>'s lid moves to close: out along the head's normal at the eye.</summary>
    public static Vector3 CloseOffset(int i) => FaceLayout.SurfaceNormal(FaceLayout.ProjectToHead(FaceLayout.Eyes[i], 0)) * Travel;

    /// <summary>Adds both lids to the head's mesh; call it before the head's shapes are made, which must cover them.</summary>
    public static void AddLids(MeshPart head)
    {
        for (int e = 0; e < FaceLayout.Eyes.Length; e++)
        {
            var hide = CloseOffset(e);
            var eye = FaceLayout.Eyes[e];
            var size = FaceLayout.EyeRadii * Size;
            foreach (int v in Shapes.HeadDisc(head, eye, size, Lift, Dome, BoneNames[e]))
            {
                var p = head.Positions[v];
                float dx = p.X - eye.X, dy = p.Y - eye.Y;
                float lash = ClosedLashLine(dx);
                Vector3 under;
                if (dy >= lash)
                {
                    // Above the shut lashes: the lid, which wears the band of skin over the open eye.
                    float top = size.Y * MathF.Sqrt(MathF.Max(0, 1 - dx * dx / (size.X * size.X)));
                    // The lid's corners reach past the eye's; they wear the band's ends.
                    under = FaceLayout.LidPoint(eye, dx / size.X * 0.9f, (dy - lash) / MathF.Max(1e-4f, top - lash));
                }
                else
                {
                    // Below them: the top of the cheek, just under the open eye.
                    under = FaceLayout.OnFace(eye + new Vector3(dx, -FaceLayout.EyeRadii.Y - 0.004f - (lash - dy) * 0.3f, 0), 0);
                }
                head.Uv[v] = FaceLayout.HeadUv(under);
                head.Uv2[v] = FaceLayout.MakeupUv(under);
                head.Positions[v] -= hide;
            }
        }
    }

    /// <summary>How high above the eye's centre the shut lashes curl, at a sideways offset from it.</summary>
    public static float ClosedLashLine(float dx)
    {
        float t = dx / (FaceLayout.EyeRadii.X * 1.02f);
        return ClosedLashRise - FaceLayout.EyeRadii.Y * ClosedLashDip * MathF.Sqrt(MathF.Max(0, 1 - t * t));
    }

    private const float ClosedLashRise = 0.006f, ClosedLashDip = 0.55f;

    /// <summary>Adds the closed eyes' lashes, curling down along each lid's lower edge; call it before the lashes' shapes.</summary>
    public static void AddClosedLashes(MeshPart lashes)
    {
        for (int e = 0; e < FaceLayout.Eyes.Length; e++)
        {
            bool left = FaceLayout.Eyes[e].X > 0;
            int first = lashes.Positions.Count;
            float outer = left ? -0.08f : 1.08f, inner = left ? -0.92f : 1.92f;
            Shapes.HeadArc(lashes, FaceLayout.Eyes[e] + new Vector3(0, ClosedLashRise, 0), FaceLayout.EyeRadii * new Vector2(1.02f, ClosedLashDip),
                MathF.PI * outer, MathF.PI * inner, 0.012f, Lift + Dome + 0.0015f, BoneNames[e]);
            var hide = CloseOffset(e);
            for (int v = first; v < lashes.Positions.Count; v++) lashes.Positions[v] -= hide;
        }
    }

    /// <summary>
    /// Keys the lids in every clip: the closing clips move them, every other clip holds them open, so no clip that
    /// follows a closing one leaves her eyes shut.
    /// </summary>
    public static void AddKeys(IEnumerable<ClipSpec> clips)
    {
        foreach (var clip in clips)
        {
            var keys = Moves.TryGetValue(clip.Name, out var move) ? move : [(0f, 0f), (clip.Length, 0f)];
            for (int e = 0; e < BoneNames.Length; e++)
            {
                var offset = CloseOffset(e);
                clip.Offsets[BoneNames[e]] = new(keys.ToDictionary(k => Math.Min(k.T, clip.Length), k => offset * k.Shut));
            }
        }
    }
}

using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// Her eyelids: a lid of face skin over each eye with a curl of lashes along its lower edge, each on an eyelid bone
/// of its own. At rest a lid waits sunk inside the head, out of sight; the face clips push it out along the eye's
/// normal to close the eye. The lid's texture coordinates are those of the head surface it lies on, so it wears
/// the skin tone and whatever makeup is painted there.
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
            foreach (int v in Shapes.HeadDisc(head, FaceLayout.Eyes[e], FaceLayout.EyeRadii * Size, Lift, Dome, BoneNames[e]))
            {
                var under = FaceLayout.ProjectToHead(head.Positions[v], 0);
                head.Uv[v] = FaceLayout.HeadUv(under);
                head.Uv2[v] = FaceLayout.MakeupUv(under);
                head.Positions[v] -= hide;
            }
        }
    }

    /// <summary>Adds the closed eyes' lashes, curling down along each lid's lower edge; call it before the lashes' shapes.</summary>
    public static void AddClosedLashes(MeshPart lashes)
    {
        for (int e = 0; e < FaceLayout.Eyes.Length; e++)
        {
            bool left = FaceLayout.Eyes[e].X > 0;
            int first = lashes.Positions.Count;
            float outer = left ? -0.08f : 1.08f, inner = left ? -0.92f : 1.92f;
            Shapes.HeadArc(lashes, FaceLayout.Eyes[e] + new Vector3(0, 0.006f, 0), FaceLayout.EyeRadii * new Vector2(1.02f, 0.55f),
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

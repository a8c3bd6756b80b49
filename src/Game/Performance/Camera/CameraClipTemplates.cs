using System.Globalization;
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Performance;

/// <summary>
/// The performance's camera clips "CameraAnim/camera@...": each a pair of markers, where the camera stands and
/// what it looks at, keyed relative to the gymnast it is placed on (she faces +z). A clip sweeps the camera round
/// her on an arc of its own, rising or sinking, so every skill, walk-in and pose has its own move.
/// </summary>
public static class CameraClipTemplates
{
    public const string Folder = "CameraAnim/camera@";

    /// <summary>How far the nearest of the skills' camera paths stands from her.</summary>
    public const float CloseRadius = 3.0f;

    /// <summary>Every clip name with its length in seconds.</summary>
    public static IEnumerable<(string Name, float Seconds)> Clips()
    {
        yield return ("camera_start", 4f);
        yield return ("camera_admission01", 3f);
        yield return ("camera_admission02", 3f);
        for (int i = 1; i <= 16; i++) yield return ("ribbon_dance" + Two(i), 12.5f);
        for (int i = 2; i <= 4; i++) yield return ("ribbon_start_" + Two(i), 3f);
        for (int i = 1; i <= 5; i++) yield return ("ribbon_end_" + Two(i), 3f);
        for (int i = 1; i <= 3; i++)
        {
            yield return ("group" + Two(i) + "_in", 3f);
            yield return ("group" + Two(i), 5f);
            yield return ("group" + Two(i) + "_out", 3f);
        }
    }

    private static string Two(int n) => n.ToString("D2", CultureInfo.InvariantCulture);

    public static void Register()
    {
        int k = 0;
        foreach (var (name, seconds) in Clips())
        {
            int shape = k++;
            string path = Folder + name;
            if (!Resources.Exists(path)) Resources.RegisterTemplate(path, () => Build(name, seconds, shape));
        }
    }

    /// <summary>How far either way of the way she faces a clip's camera ever stands, so it never films her from behind or beside her team.</summary>
    public const float MaxAngleDegrees = 40f;

    /// <summary>A clip object: its animation moves child 0 (the camera) along an arc and child 1 (the look point) with her.</summary>
    public static SceneObject Build(string name, float seconds, int shape)
    {
        var root = new SceneObject("camera@" + name);
        new SceneObject("move").Transform.SetParent(root.Transform, false);
        new SceneObject("look").Transform.SetParent(root.Transform, false);
        root.AddComponent<GameCameraAniControl>();
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once };
        var shot = Shot.Of(name, shape);
        // Each clip sweeps an arc of its own in front of her, starting and ending within the arc she faces.
        float limit = MaxAngleDegrees * MathF.PI / 180f;
        float from = ((shape * 47) % 56 - 28) * MathF.PI / 180f;
        float sweep = (shape % 2 == 0 ? 1 : -1) * (14 + shape % 4 * 5) * MathF.PI / 180f;
        float to = Math.Clamp(from + sweep, -limit, limit);
        float highY = shot.Height + (shape % 2 == 0 ? 0.5f : -0.2f);
        var move = clip.SetCurve("move", TransformProperty.Position);
        var look = clip.SetCurve("look", TransformProperty.Position);
        const int keys = 6;
        for (int i = 0; i <= keys; i++)
        {
            float t = i / (float)keys, a = from + (to - from) * t;
            move.AddKey(seconds * t, new Vector3(shot.Radius * MathF.Sin(a), shot.Height + (highY - shot.Height) * t, shot.Radius * MathF.Cos(a) + shot.Look.Z));
            look.AddKey(seconds * t, shot.Look);
        }
        clip.Length = seconds;
        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip, name);
        animation.Clip = clip;
        return root;
    }

    /// <summary>How far a clip's camera stands, how high, and the point it looks at, from the gymnast it is put on.</summary>
    private readonly record struct Shot(float Radius, float Height, Vector3 Look)
    {
        public static Shot Of(string name, int shape)
        {
            // The arena seen over the mat while the match opens; her team walking on behind her, seen whole; the team
            // round her in the group routine; close ones for her skills and poses, near enough that she fills over a
            // third of the picture's height and low enough to look her in the face.
            if (name.StartsWith("camera_start", StringComparison.Ordinal)) return new(7.5f, 3.2f, new Vector3(0, 0.8f, 0));
            if (name.StartsWith("camera_", StringComparison.Ordinal)) return new(5.2f, 1.9f, new Vector3(0, 0.55f, -1.2f));
            if (name.StartsWith("group", StringComparison.Ordinal)) return new(4.6f, 1.7f, new Vector3(0, 0.55f, 0));
            return new(CloseRadius + shape % 3 * 0.3f, 0.9f + shape % 3 * 0.2f, new Vector3(0, 0.6f, 0));
        }
    }
}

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

    /// <summary>A clip object: its animation moves child 0 (the camera) along an arc and child 1 (the look point) with her.</summary>
    public static SceneObject Build(string name, float seconds, int shape)
    {
        var root = new SceneObject("camera@" + name);
        new SceneObject("move").Transform.SetParent(root.Transform, false);
        new SceneObject("look").Transform.SetParent(root.Transform, false);
        root.AddComponent<GameCameraAniControl>();
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Once };
        // Wide shots for the openings and the group, close ones for the skills: near enough that she fills at least a
        // third of the picture's height.
        bool wide = name.StartsWith("camera_", StringComparison.Ordinal) || name.StartsWith("group", StringComparison.Ordinal);
        float radius = wide ? 7.5f : CloseRadius + shape % 3 * 0.4f;
        float from = ((shape * 47) % 120 - 60) * MathF.PI / 180f;
        float sweep = (shape % 2 == 0 ? 1 : -1) * (25 + shape % 4 * 12) * MathF.PI / 180f;
        float lowY = wide ? 3.2f : 1.1f + shape % 3 * 0.35f, highY = lowY + (shape % 2 == 0 ? 0.8f : -0.3f);
        var move = clip.SetCurve("move", TransformProperty.Position);
        var look = clip.SetCurve("look", TransformProperty.Position);
        const int keys = 6;
        for (int i = 0; i <= keys; i++)
        {
            float t = i / (float)keys, a = from + sweep * t;
            move.AddKey(seconds * t, new Vector3(radius * MathF.Sin(a), lowY + (highY - lowY) * t, radius * MathF.Cos(a)));
            look.AddKey(seconds * t, new Vector3(0, wide ? 0.8f : 1.0f, 0));
        }
        clip.Length = seconds;
        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(clip, name);
        animation.Clip = clip;
        return root;
    }
}

using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.Salon;

/// <summary>
/// The salon's two sparkles, as templates: a golden star where an item went on a finger ("…_001") and a bigger pink
/// one round the wrist for a bracelet ("…_002"). Each pops up from small and fades out on its own.
/// </summary>
public static class NailSparkle
{
    public const string Star = "particle/Particle_nail_star_001", WristStar = "particle/Particle_nail_star_002";
    public const float Seconds = 0.5f;

    private static readonly Dictionary<string, Texture2D> pictures = new();

    /// <summary>Forgets the drawn stars (tests).</summary>
    public static void Reset() => pictures.Clear();

    public static void Register()
    {
        Engine.Resources.RegisterTemplate(Star, () => Build(Star, 110, new Color32(255, 215, 60, 255)));
        Engine.Resources.RegisterTemplate(WristStar, () => Build(WristStar, 170, new Color32(255, 120, 190, 255)));
    }

    private static Texture2D Picture(string path, Color32 rim) => pictures.TryGetValue(path, out var made) ? made : pictures[path] = NailArt.Picture(path, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v), edge = 0.42f + 0.38f * MathF.Cos(4 * MathF.Atan2(v, u));
        return r < edge * 0.5f ? new Color32(255, 255, 240, 255) : r < edge ? rim : new Color32(0, 0, 0, 0);
    });

    private static SceneObject Build(string path, float size, Color32 rim)
    {
        var root = new SceneObject(path[(path.LastIndexOf('/') + 1)..], rectTransform: true);
        root.RectTransform!.SizeDelta = new Vector2(size, size);
        var image = root.AddComponent<Image>();
        image.Texture = Picture(path, rim);
        image.RaycastTarget = false;
        root.AddComponent<NailSparkleEffect>();
        return root;
    }
}

using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Game.Salon;

/// <summary>A golden star that pops up over the hand where an item went on, and fades.</summary>
public static class NailSparkle
{
    public const float Seconds = 0.5f;

    private static Texture2D? star;

    /// <summary>Forgets the drawn star (tests).</summary>
    public static void Reset() => star = null;

    public static Texture2D Star() => star ??= NailArt.Picture("nail_sparkle", (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v), edge = 0.42f + 0.38f * MathF.Cos(4 * MathF.Atan2(v, u));
        return r < edge * 0.5f ? new Color32(255, 255, 240, 255) : r < edge ? new Color32(255, 215, 60, 255) : new Color32(0, 0, 0, 0);
    });

    /// <summary>Pops a star at the scene point, on the given UI layer (nothing without one).</summary>
    public static void Play(Vector3 world, Transform? layer)
    {
        if (layer is null) return;
        var box = UiKit.Box("Particle_nail_star", layer, Vector2.Zero, new Vector2(110, 110));
        box.Position = ZVTool.GetSceneToUIWorldPos(world);
        var image = box.SceneObject.AddComponent<Image>();
        image.Texture = Star();
        image.RaycastTarget = false;
        box.LocalScale = new Vector3(0.3f);
        Tween.Scale(box.SceneObject, Vector3.One, Seconds);
        EngineObject.Destroy(box.SceneObject, Seconds);
    }
}

using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>
/// Bursts of coloured stars on a UI layer: each burst throws its stars outwards from a random point of the area and
/// fades them, the bursts a little apart. The stars belong to this object, so destroying it ends the show.
/// </summary>
public class RankFireworks : Behaviour
{
    private static readonly Vector2[] Spots = { new(-0.6f, 0.4f), new(0.55f, 0.1f), new(-0.1f, -0.45f), new(0.7f, 0.6f), new(-0.7f, -0.3f) };

    private static readonly Color[] Colours =
    {
        new(1f, 0.35f, 0.6f), new(1f, 0.82f, 0.2f), new(0.4f, 0.75f, 1f), new(0.5f, 0.9f, 0.5f), new(0.8f, 0.55f, 1f),
    };

#pragma warning disable IDE1006
    public Vector2 area = new(900, 500);
    public int bursts = 4;
    public int starsPerBurst = 14;
    public float reach = 220f;
    public float burstGap = 0.35f;
#pragma warning restore IDE1006

    private Routine? running;

    public bool IsPlaying => running is { IsFinished: false };

    /// <summary>A template root holding a burst of the given shape, for effects made by name.</summary>
    public static SceneObject Template(string name, Vector2 area, int bursts, int starsPerBurst, float reach)
    {
        var root = new SceneObject(name, rectTransform: true);
        root.RectTransform!.SizeDelta = new Vector2(10, 10);
        var burst = root.AddComponent<RankFireworks>();
        burst.area = area;
        burst.bursts = bursts;
        burst.starsPerBurst = starsPerBurst;
        burst.reach = reach;
        return root;
    }

    public void Play()
    {
        Stop();
        running = StartRoutine(Show());
    }

    public void Stop()
    {
        if (running is not null) StopRoutine(running);
        running = null;
        foreach (var child in Transform.Children.ToList()) Destroy(child.SceneObject);
    }

    private System.Collections.IEnumerator Show()
    {
        for (int b = 0; b < bursts; b++)
        {
            // Spread over the area in a fixed pattern, so the show leaves the game's random draws alone.
            var spot = Spots[b % Spots.Length];
            var centre = new Vector2(spot.X * area.X / 2, spot.Y * area.Y / 2);
            var colour = Colours[b % Colours.Length];
            for (int s = 0; s < starsPerBurst; s++)
            {
                float angle = MathF.Tau * s / starsPerBurst;
                var star = UiKit.Glyph(UiKit.Box("spark", Transform, centre, new Vector2(60, 60)), "\u2605", 44, colour);
                var to = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
                var rt = star.RectTransform!;
                Tween.Value(star.SceneObject, new Vector3(centre, 0), new Vector3(to, 0), 0.9f, v => rt.AnchoredPosition = new Vector2(v.X, v.Y)).SetEase(EaseType.easeOutQuad);
                Tween.Alpha(star, 0f, 0.9f).SetEase(EaseType.easeInQuad).SetOnComplete(() => Destroy(star.SceneObject));
            }
            yield return new WaitForSeconds(burstGap);
        }
        yield return new WaitForSeconds(1f);
        running = null;
    }
}

using System.Numerics;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The spa's own pictures beside its dirt: the towel's icon, and the wet look drawn over the whole head while the
/// nozzle washes her (a faint blue sheen, scattered water drops with a bright glint each and clear skin between them,
/// so even fully wet her face stays her own).
/// </summary>
public static class SpaTowelAndWater
{
    public const string WaterPath = "Spa/textures/spa_water";
    public const string TowelIconPath = "role/icon/towel_001";

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        yield return (WaterPath, Water);
        yield return (TowelIconPath, TowelIcon);
    }

    /// <summary>A folded pink towel with a lighter stripe, as a dress item's icon.</summary>
    private static Canvas TowelIcon()
    {
        var c = new Canvas(128, 128, Clear);
        c.Paint(uv =>
        {
            bool inside = uv.X is > 0.14f and < 0.86f && uv.Y is > 0.22f and < 0.78f;
            bool stripe = uv.Y is > 0.34f and < 0.42f;
            return (stripe ? Rgb(255, 225, 238) : Rgb(255, 160, 200), inside ? 1f : 0f);
        });
        c.Ellipse(new Vector2(0.5f, 0.78f), new Vector2(0.36f, 0.07f), Rgb(255, 190, 218), 0.2f);
        return c;
    }

    private static Canvas Water()
    {
        var c = new Canvas(256, 256, Rgb(190, 225, 255, 46));
        // A fixed scatter, so every build paints the same drops.
        var random = new Random(5);
        for (int i = 0; i < 70; i++)
        {
            var at = new Vector2(random.NextSingle(), random.NextSingle());
            float r = 0.012f + 0.02f * random.NextSingle();
            c.Ellipse(at, new Vector2(r, r * 1.2f), Rgb(150, 205, 255, 150), 0.3f);
            c.Ellipse(at + new Vector2(-0.3f * r, 0.35f * r), new Vector2(r * 0.32f), Rgb(255, 255, 255, 230), 0.4f);
        }
        return c;
    }
}

using System.Numerics;
using Gymnast.Tools.ModelTool;

namespace Gymnast.Tools.TextureTool;

using static Palette;

/// <summary>
/// The hair salon's style buttons: each hair style on a little head, seen from the front and a little to one side,
/// so its buns, braids, ponytail or long hair show, on a soft round tile.
/// </summary>
public static class HairSalonIcons
{
    /// <summary>The picture of hair style n (its shape number in the salon), without extension.</summary>
    public const string PathFormat = "hairsalon/style_{0:D3}";

    /// <summary>The shapes the salon offers.</summary>
    public const int FirstShape = 3, LastShape = 9;

    private const int Size = 160;
    private static readonly Vector4 Eyes = Rgb(70, 120, 220);

    public static IEnumerable<(string Path, Func<Canvas> Paint)> All()
    {
        for (int shape = FirstShape; shape <= LastShape; shape++)
        {
            int n = shape;
            var item = Wardrobe.Items.FirstOrDefault(i => i.Category == "hair" && i.Id == $"hair_{n:D3}_001");
            if (item is null) continue;
            yield return (string.Format(PathFormat, n), () => Style(item));
        }
    }

    private static Canvas Style(Outfit item)
    {
        var canvas = new Canvas(Size, Size, Clear);
        var tile = Mix(item.Main, White, 0.8f);
        canvas.Paint(uv =>
        {
            var q = Vector2.Max(Vector2.Abs(uv - new Vector2(0.5f)) - new Vector2(0.3f), Vector2.Zero);
            return (tile, Canvas.Edge(0.17f - q.Length(), 0.02f));
        });
        var models = Cast.All().ToList();
        var head = models.Single(m => m.Path == "role/head/head");
        var hair = models.Single(m => m.Path == item.ModelPath);
        // One model of her head in skin, her eyes and the style in the hair's own colour, each flat-tinted.
        var picture = new ModelBlueprint("hairsalon/" + item.Id, item.Id);
        picture.Meshes.Add(Tinted("skin", Cast.SkinTone, head.Meshes.Take(1)));
        picture.Meshes.Add(Tinted("eyes", Eyes, head.Meshes.Where(m => m.Name == "EyeBall")));
        picture.Meshes.Add(Tinted("lashes", Rgb(60, 34, 40), head.Meshes.Where(m => m.Name is "EyeLine" or "Eyelash")));
        picture.Meshes.Add(Tinted("hair", Mix(item.Main, item.Accent, 0.35f), hair.Meshes));
        var toCamera = Vector3.Normalize(new Vector3(0.55f, 0.12f, 1f));
        ModelPicture.Draw(canvas, picture, toCamera, Vector3.UnitY, 0.8f, new Vector2(0.5f, 0.5f));
        return canvas;
    }

    private static MeshPart Tinted(string name, Vector4 colour, IEnumerable<MeshPart> parts)
    {
        var tinted = new MeshPart(name, new MaterialBlueprint(name, colour));
        foreach (var part in parts) tinted.Append(part);
        return tinted;
    }
}

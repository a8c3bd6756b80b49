using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>
/// The nail salon's pictures: the nail textures of the catalogue (the polish colours, the stickers, the patterns and
/// the rhinestones) loaded from the game's resources, and small pictures the salon draws itself.
/// </summary>
public static class NailArt
{
    /// <summary>The size of the salon's own small pictures, and of a stand-in for a missing nail texture.</summary>
    public const int Size = 64;

    /// <summary>The bare nail's colour, shown by a stand-in for a missing coat.</summary>
    private static readonly Color32 BareNail = new(255, 196, 200, 255);

    private static readonly Dictionary<string, Texture2D> missing = new();

    /// <summary>Forgets the stand-ins made for missing textures (tests).</summary>
    public static void Reset() => missing.Clear();

    /// <summary>
    /// The texture of an item, by its category, texture and place in the list. A texture missing from the resources
    /// is logged once and stood in for: the bare nail for a coat, clear for a layer over it.
    /// </summary>
    public static Texture2D For(NailCategory category, int texture, int sort)
    {
        string key = category.GetTexturePath(texture, sort);
        if (Engine.Resources.Load<Texture2D>(key) is { } loaded) return loaded;
        if (missing.TryGetValue(key, out var made)) return made;
        Core.CoreLogger.LogWarning(nameof(NailArt), $"texture {key} is missing, drawn in its place");
        var (folder, _) = NailCategoryExtensions.Folder(category, texture, sort);
        var colour = folder is NailCategory.Pattern or NailCategory.Rhinestone ? new Color32(0, 0, 0, 0) : BareNail;
        return missing[key] = Picture(key, (_, _) => colour);
    }

    /// <summary>A new picture of the salon's size, each pixel from its place: u and v from -1 to 1 across it.</summary>
    public static Texture2D Picture(string name, Func<float, float, Color32> at)
    {
        var pixels = new Color32[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) pixels[y * Size + x] = at((x - Size / 2f) / (Size / 2f), (y - Size / 2f) / (Size / 2f));
        var texture = new Texture2D(Size, Size) { Name = name };
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }
}

using System.Numerics;

namespace Gymnast.Tools.ModelTool;

/// <summary>
/// One dress item of the wardrobe: its id, category and model path, the colours and pattern of its cloth (the
/// texture tool paints them), and the style number that picks its cut.
/// </summary>
public sealed record Outfit(string Id, string Category, Vector4 Main, Vector4 Accent, ClothPattern Pattern, int Style)
{
    public string ModelPath => $"role/{Category}/{Id}";
    public string TexturePath => Category == "hair" ? $"texture/hair/{Id}" : $"texture/cloth/{Id}";
    public string IconPath => $"role/icon/{Id}";

    /// <summary>The cloth material's name; it never contains a skin word, so skin tones leave it alone.</summary>
    public string MaterialName => Category == "hair" ? Id : $"fabric_{Id.Replace("leotards", "leo").Replace("suit", "track").Replace("accessories", "acc")}";
}

/// <summary>The patterns cloth textures are painted with.</summary>
public enum ClothPattern
{
    Plain,
    Stripes,
    Dots,
    Stars,
    Hearts,
    Strands,
}

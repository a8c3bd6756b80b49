namespace Gymnast.Styling;

/// <summary>The photo editor's item kinds: backgrounds, free stickers, decorations and cover frames.</summary>
public enum CoverEditCategory
{
    BG = 0,
    Sticker = 1,
    Dec = 2,
    Cover = 3,
}

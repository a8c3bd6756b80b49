namespace Gymnast.Tools.ModelTool;

using static MaterialBlueprint;

/// <summary>Every dress item the model tool makes, in bright, friendly colours.</summary>
public static class Wardrobe
{
    public static readonly IReadOnlyList<Outfit> Items =
    [
        new("hair_001_001", "hair", Rgb(120, 72, 40), Rgb(160, 104, 60), ClothPattern.Strands, 1),
        new("hair_004_001", "hair", Rgb(250, 200, 90), Rgb(255, 228, 140), ClothPattern.Strands, 4),
        new("hair_006_001", "hair", Rgb(236, 104, 150), Rgb(255, 160, 196), ClothPattern.Strands, 6),
        new("hair_007_001", "hair", Rgb(60, 40, 36), Rgb(100, 70, 60), ClothPattern.Strands, 7),
        new("hair_008_001", "hair", Rgb(90, 60, 40), Rgb(130, 90, 60), ClothPattern.Strands, 8),
        // The hair salon's extra shapes.
        new("hair_003_001", "hair", Rgb(200, 140, 80), Rgb(235, 185, 120), ClothPattern.Strands, 3),
        new("hair_005_001", "hair", Rgb(150, 95, 55), Rgb(195, 140, 90), ClothPattern.Strands, 5),
        new("hair_009_001", "hair", Rgb(245, 215, 150), Rgb(255, 240, 190), ClothPattern.Strands, 9),

        new("leotards_001_001", "leotards", Rgb(238, 64, 140), Rgb(255, 220, 90), ClothPattern.Stars, 1),
        new("leotards_009_004", "leotards", Rgb(70, 150, 240), Rgb(255, 255, 255), ClothPattern.Stripes, 2),
        new("leotards_014_004", "leotards", Rgb(150, 90, 220), Rgb(120, 230, 230), ClothPattern.Dots, 3),
        new("leotards_018_004", "leotards", Rgb(60, 200, 140), Rgb(255, 160, 200), ClothPattern.Hearts, 4),

        new("skirt_001_001", "skirts", Rgb(255, 150, 190), Rgb(255, 255, 255), ClothPattern.Dots, 1),
        new("skirt_002_001", "skirts", Rgb(130, 200, 255), Rgb(255, 240, 120), ClothPattern.Stars, 2),
        new("skirt_003_001", "skirts", Rgb(255, 200, 80), Rgb(250, 120, 60), ClothPattern.Stripes, 3),
        new("skirt_004_001", "skirts", Rgb(180, 120, 240), Rgb(255, 200, 240), ClothPattern.Hearts, 4),

        new("tights_001_001", "tights", Rgb(255, 214, 226), Rgb(255, 255, 255), ClothPattern.Plain, 1),
        new("tights_002_001", "tights", Rgb(120, 170, 250), Rgb(255, 255, 255), ClothPattern.Stripes, 2),
        new("tights_003_001", "tights", Rgb(250, 250, 250), Rgb(255, 150, 190), ClothPattern.Dots, 3),
        new("tights_004_001", "tights", Rgb(90, 80, 150), Rgb(255, 220, 90), ClothPattern.Stars, 4),

        new("jacket_001_001", "jacket", Rgb(255, 110, 110), Rgb(255, 255, 255), ClothPattern.Stripes, 1),
        new("jacket_002_001", "jacket", Rgb(80, 190, 250), Rgb(255, 240, 120), ClothPattern.Plain, 2),
        new("jacket_003_001", "jacket", Rgb(255, 190, 70), Rgb(255, 255, 255), ClothPattern.Dots, 3),
        new("jacket_004_001", "jacket", Rgb(170, 110, 230), Rgb(255, 220, 240), ClothPattern.Stars, 4),

        new("accessories_001_001", "accessories", Rgb(255, 90, 150), Rgb(255, 255, 255), ClothPattern.Dots, 1),
        new("accessories_002_001", "accessories", Rgb(255, 215, 80), Rgb(255, 255, 200), ClothPattern.Plain, 2),
        new("accessories_003_001", "accessories", Rgb(120, 220, 200), Rgb(255, 255, 255), ClothPattern.Stripes, 3),
        new("accessories_004_001", "accessories", Rgb(190, 140, 255), Rgb(255, 240, 120), ClothPattern.Stars, 4),

        new("suit_001_001", "suit", Rgb(60, 120, 220), Rgb(255, 255, 255), ClothPattern.Stripes, 1),
        new("suit_002_001", "suit", Rgb(230, 70, 90), Rgb(255, 255, 255), ClothPattern.Stripes, 2),
        new("suit_003_001", "suit", Rgb(60, 180, 120), Rgb(255, 240, 120), ClothPattern.Plain, 3),
        new("suit_004_001", "suit", Rgb(250, 150, 60), Rgb(255, 255, 255), ClothPattern.Dots, 4),
        // The achievements' reward suits, in the colours of their reward pictures: locked in the dressing room until
        // she collects them.
        new("suit_001", "suit", Rgb(255, 110, 170), Rgb(255, 230, 120), ClothPattern.Stars, 1),
        new("suit_002", "suit", Rgb(120, 180, 255), Rgb(255, 255, 255), ClothPattern.Hearts, 2),
        new("suit_003", "suit", Rgb(150, 220, 120), Rgb(255, 200, 230), ClothPattern.Dots, 3),
        new("suit_004", "suit", Rgb(190, 120, 250), Rgb(255, 230, 120), ClothPattern.Stars, 4),
        new("suit_005", "suit", Rgb(255, 170, 70), Rgb(255, 255, 255), ClothPattern.Stripes, 5),
        new("suit_006", "suit", Rgb(80, 210, 210), Rgb(255, 150, 200), ClothPattern.Hearts, 6),
        new("suit_007", "suit", Rgb(255, 90, 110), Rgb(255, 220, 90), ClothPattern.Stars, 7),
        new("suit_008", "suit", Rgb(255, 200, 230), Rgb(200, 120, 255), ClothPattern.Dots, 8),
        new("suit_009", "suit", Rgb(110, 120, 240), Rgb(140, 240, 255), ClothPattern.Stars, 9),
        new("suit_010", "suit", Rgb(250, 220, 80), Rgb(255, 120, 160), ClothPattern.Hearts, 10),
        new("suit_011", "suit", Rgb(120, 230, 170), Rgb(255, 255, 255), ClothPattern.Stripes, 11),
        new("suit_012", "suit", Rgb(240, 130, 230), Rgb(255, 240, 150), ClothPattern.Stars, 12),

        new("top_001", "top", Rgb(250, 250, 250), Rgb(80, 150, 240), ClothPattern.Plain, 1),
        new("flag_001", "flag", Rgb(240, 80, 80), Rgb(255, 255, 255), ClothPattern.Stripes, 1),
        new("armflag_001", "armflag", Rgb(240, 80, 80), Rgb(255, 255, 255), ClothPattern.Stripes, 1),
    ];
}

using Gymnast.GameFramework;

namespace Gymnast.Salon;

/// <summary>The nail salon's item kinds; the descriptions name their resource folders.</summary>
public enum NailCategory
{
    [EnumDesc("shape")] Shape = 0,
    [EnumDesc("nailcolor")] Polish = 1,
    [EnumDesc("pattern")] Pattern = 2,
    [EnumDesc("ring")] Ring = 3,
    [EnumDesc("accessories")] Bracelets = 4,
    [EnumDesc("sticker")] Sticker = 5,
    [EnumDesc("rhinestones")] Rhinestone = 6,
}

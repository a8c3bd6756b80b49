namespace Gymnast.Salon;

/// <summary>What belongs to each spa treatment: its icon, its shelf, the dirt it starts with, its paint layer and what follows it.</summary>
public static class SpaCategoryExtensions
{
    /// <summary>The icon's sprite path; the selected look adds "_xz". "null" outside the treatments.</summary>
    public static string GetSpriteName_Normal(this SpaCategory category) => category switch
    {
        SpaCategory.Cleanser => "spa_category/spa_cleanser",
        SpaCategory.Mask => "spa_category/spa_mask",
        SpaCategory.Pimple => "spa_category/spa_pimple",
        SpaCategory.Nosestrip => "spa_category/spa_nosestrip",
        SpaCategory.Steam => "spa_category/spa_steam",
        SpaCategory.Pouch => "spa_category/spa_pouch",
        SpaCategory.Concealer => "spa_category/spa_concealer",
        SpaCategory.Perfume => "spa_category/spa_perfume",
        _ => "null",
    };

    /// <summary>The template of the treatment's tool shelf; empty when it has none.</summary>
    public static string GetPlantName(this SpaCategory category) => category switch
    {
        SpaCategory.Cleanser => "spa_plant/cleaner",
        SpaCategory.Mask => "spa_plant/mask",
        SpaCategory.Pimple => "spa_plant/pimple",
        SpaCategory.Nosestrip => "spa_plant/nosestrip",
        SpaCategory.Steam => "spa_plant/steam",
        SpaCategory.Pouch => "spa_plant/pouch",
        SpaCategory.Concealer => "spa_plant/concealer",
        SpaCategory.Perfume => "spa_plant/perfume",
        _ => "",
    };

    /// <summary>The dirt texture stamped over the face at the start; empty for the pimples (stamped one by one) and outside.</summary>
    public static string GetMaskName(this SpaCategory category) => category switch
    {
        SpaCategory.Cleanser => "Spa/cleanser_002",
        SpaCategory.Mask => "Spa/mask_004",
        SpaCategory.Nosestrip => "Spa/noseStrip_001",
        SpaCategory.Steam => "Spa/steam_001",
        SpaCategory.Pouch => "Spa/pouch_001",
        SpaCategory.Concealer => "Spa/concealer",
        _ => "",
    };

    /// <summary>The face kits' layer id of the treatment.</summary>
    public static int GetPaintLayer(this SpaCategory category) => (int)category + 300;

    /// <summary>The treatment that follows; None after the concealer and for anything that is not in the flow.</summary>
    public static SpaCategory GetNext(this SpaCategory category) => category switch
    {
        SpaCategory.Cleanser => SpaCategory.Mask,
        SpaCategory.Mask => SpaCategory.Pimple,
        SpaCategory.Pimple => SpaCategory.Nosestrip,
        SpaCategory.Nosestrip => SpaCategory.Steam,
        SpaCategory.Steam => SpaCategory.Pouch,
        SpaCategory.Pouch => SpaCategory.Concealer,
        _ => SpaCategory.None,
    };
}

using System.Globalization;
using System.Numerics;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>
/// The stage-design and dance-effect categories: how many items each offers, their icons, their stage or effect
/// templates, their video-lock keys and the grid their item list is laid out in.
/// </summary>
public static class PartyCategoryExtensions
{
    /// <summary>A category's item count (null where a catalogue lists its items), icons and item template.</summary>
    private sealed record Row(int? Count, string CategoryIcon, string ItemIcon, string ItemPath);

    private static readonly Row Empty = new(0, "", "", "");

    private static readonly Dictionary<ContestCategory, Row> Table = new()
    {
        [ContestCategory.Wall] = new(null, "sprite/category/icon_decoration", "sprite/stage/ico_fence", "Contest_Scene/gym_wall_{0:D3}"),
        [ContestCategory.Decorate] = new(null, "sprite/category/icon_decos", "sprite/stage/ico_ornament", "Contest_Scene/gym_ornament_{0:D3}"),
        [ContestCategory.Floor] = new(null, "sprite/category/icon_floor", "sprite/stage/ico_stage", "Contest_Scene/gym_stage_{0:D3}"),
        [ContestCategory.Roof] = new(null, "sprite/category/icon_scene", "sprite/stage/ico_scene", "Contest_Scene/gym_roof_{0:D3}"),
        [ContestCategory.Music] = new(null, "sprite/category/icon_music", "sprite/stage/ico_music", "Contest_Scene/audio_{0:D3}"),
        [ContestCategory.Ribbon] = new(null, "sprite/category/icon_ribbon", "sprite/stage/ribbon", ""),
        [ContestCategory.BodyEffect] = new(3, "", "", "DanceEffect/Character_Effect_{0:D3}"),
        [ContestCategory.SceneEffect] = new(4, "", "", "DanceEffect/scene_effect_{0:D3}"),
        [ContestCategory.SceneLight] = new(3, "", "", "DanceEffect/Foot_Effect_{0:D3}"),
        [ContestCategory.Interactive] = new(2, "", "", "DanceEffect/Viewer_Effect_{0:D3}"),
    };

    private static Row Of(ContestCategory category) => Table.GetValueOrDefault(category, Empty);

    /// <summary>The six categories the player dresses the stage with, in the order of the stage data.</summary>
    public static readonly ContestCategory[] StageDataOrder =
    {
        ContestCategory.Floor, ContestCategory.Decorate, ContestCategory.Wall, ContestCategory.Roof, ContestCategory.Music, ContestCategory.Ribbon,
    };

    /// <summary>The four categories of effects she may fire during her routine.</summary>
    public static readonly ContestCategory[] EffectCategories =
    {
        ContestCategory.BodyEffect, ContestCategory.SceneEffect, ContestCategory.SceneLight, ContestCategory.Interactive,
    };

    /// <summary>
    /// How many items the category offers, numbered from 1: the ribbons are the ribbon catalogue's rows, the stage's
    /// pieces and tunes the stage catalogue's.
    /// </summary>
    public static int GetCount(this ContestCategory category) =>
        Of(category).Count ?? (category == ContestCategory.Ribbon ? Performance.RibbonCatalogue.Current.Count : StageCatalogue.Current.Count(category));

    /// <summary>The category's icon; its selected look carries "_xz" after the name.</summary>
    public static string GetCategorySpritePath(this ContestCategory category, bool isSelect) =>
        IsStage(category) ? Of(category).CategoryIcon + (isSelect ? "_xz" : "") : isSelect ? "_xz" : "";

    public static string GetItemSpritePath(this ContestCategory category, int index) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1:D3}", IsStage(category) ? Of(category).ItemIcon : "", index);

    public static string GetTexturePath(this ContestCategory category, int index) => "";

    public static string GetName(this ContestCategory category) => "dance_" + category;

    /// <summary>The template of item <paramref name="index"/> (from 1); empty for the ribbon and for unknown categories.</summary>
    public static string GetItemScenePrefabsName(this ContestCategory category, int index) =>
        Of(category).ItemPath is { Length: > 0 } path ? string.Format(CultureInfo.InvariantCulture, path, index) : "";

    /// <summary>The key the item's video lock is kept under, such as "_Wall_002".</summary>
    public static string GetRVKey(this ContestCategory category, int index) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2:D3}", "", category, index);

    /// <summary>True for the items that are unlocked by a video (2, 6, 10, ...); they count towards the floor bonus.</summary>
    public static bool IsVideoItem(int index) => index % 4 == 2;

    public static GridInfo GetGridInfo(this ContestCategory category) => category switch
    {
        ContestCategory.Wall or ContestCategory.Decorate or ContestCategory.Floor or ContestCategory.Roof => Grid(50, new(122, 125), 60),
        ContestCategory.Music or ContestCategory.Ribbon => Grid(25, new(107, 150), 20),
        _ => Grid(25, new(200, 60), 40),
    };

    private static GridInfo Grid(int topBottom, Vector2 cell, float spacingY) =>
        new(new RectOffset(0, 0, topBottom, topBottom), cell, new Vector2(0, spacingY));

    private static bool IsStage(ContestCategory category) => category is >= ContestCategory.Wall and <= ContestCategory.Ribbon;
}

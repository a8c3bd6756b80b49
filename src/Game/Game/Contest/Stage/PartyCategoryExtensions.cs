using System.Globalization;

namespace Gymnast.Game.Contest;

/// <summary>
/// How many items each stage-design category offers and their resource names. Until the contest's own tables land,
/// every category offers a fixed handful named after the category and the item number.
/// </summary>
public static class PartyCategoryExtensions
{
    private const int StandInCount = 5;

    public static int GetCount(this ContestCategory category) => category == ContestCategory.None ? 0 : StandInCount;

    /// <summary>The resource name of item number <paramref name="number"/> (from 1) of the category.</summary>
    public static string GetItemScenePrefabsName(this ContestCategory category, int number) =>
        string.Format(CultureInfo.InvariantCulture, "Stage/{0}/{1}_{2:D2}", category, category.ToString().ToLowerInvariant(), number);
}

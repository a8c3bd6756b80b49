/*
 * Holds the hard-coded ranking tables in one shared object, reached through Instance. The tables
 * are joined by position and have no key: place p sits at index p - 1, so place 7 reads "Madison",
 * 19 fans and group B. Lengths differ, with 99 names, 100 fan counts, 100 groups and 193 country
 * scores, so index 99 is valid for fans and groups but past the end of the names. Flag paths and
 * English country names also pair by index, so a change of order in one must be made in the other.
 * Names repeat ("Sam", "Elle"), so a name does not identify a place.
 */
namespace Gymnast.Contest;

/// <summary>The fixed tables of the world ranking and the country ranking.</summary>
public sealed class RankData
{
    /// <summary>
    /// Null until Instance is first read, and again after ResetStatics. The tables are instance
    /// fields, so they live and go with the object held here. Their readonly fixes the references
    /// and not the contents: an element changed through one reader, say a fan count, is seen by
    /// later readers until the object is replaced.
    /// </summary>
    private static RankData? s_instance;

    /// <summary>
    /// Private, so Instance is the one place that builds the tables. A second object would allocate
    /// its own arrays and lists, and a change made to an element in one would not show in the
    /// other.
    /// </summary>
    private RankData() { }

    /// <summary>The tables, made on first use.</summary>
    public static RankData Instance => s_instance ??= new RankData();

    /// <summary>
    /// Builds nothing itself: the next read of Instance runs the field initialisers again, which
    /// brings back the values written below and drops elements changed at run time. Code that kept
    /// the earlier object, or one of its arrays, goes on reading the old tables and must ask
    /// Instance again.
    /// </summary>
    internal static void ResetStatics() => s_instance = null;

    /// <summary>Rival names by starting place 1 to 99.</summary>
    public readonly string[] GamePlayersName =
    {
        "Laura", "Amanda", "Georgia", "Tina", "Shakira ", "Mindy", "Madison", "Vanessa", "Jasmine", "Melissa",
        "Lisa", "Karen", "Lucy", "Kate", "Beth", "Jane", "Paula", "Rachel", "Shelly", "Rebecca",
        "Lumina", "Jordan", "Emma", "Lily", "Gabriella", "Christina", "Abby", "Sharon", "Sarine", "Debra",
        "Candice", "Kelly", "Jessie", "Sam", "Phoebe", "Tara", "Leigh", "Angelina", "Joy", "Jennifer",
        "Olivia", "Ava", "Leah", "Emily", "Lee", "Isabella", "Elle", "Mia", "Charlotte", "Amelia",
        "Riley", "Miley", "Jamie", "Sam", "Missy", "Giselle", "Cindy", "Aria", "Zoe", "Madelyn",
        "Chloe", "Adelyn", "Scarlett", "Layla", "Ellie", "Bella", "Elle", "Nora", "Hannah", "Michelle",
        "Abigail", "Esther", "Maria", "Eliana", "Grace", "Victoria", "Camilla", "Natalie", "Skyler", "Violet",
        "Charlie", "Reagan", "Juliana", "Jordana", "Hazel", "Cora", "Vivian", "Melanie", "Maya", "Sophia",
        "Luna", "Tiana", "Tanya", "Nancy", "Meryl", "Harriet", "Everly", "Beverly", "Gina",
    };

    /// <summary>Starting fans by place 1 to 100; the last entry is never used.</summary>
    public readonly int[] GameFansLevelsNum =
    {
        23, 21, 21, 20, 20, 19, 19, 19, 18, 18, 18, 17, 17, 17, 17, 16, 16, 16, 16, 15,
        15, 15, 14, 14, 14, 14, 14, 13, 13, 13, 13, 12, 12, 12, 12, 11, 11, 11, 11, 10,
        10, 10, 10, 10, 9, 9, 9, 9, 8, 8, 8, 8, 7, 7, 7, 7, 6, 6, 6, 6,
        6, 5, 5, 5, 5, 5, 4, 4, 4, 4, 4, 4, 3, 3, 3, 3, 3, 3, 3, 2,
        2, 2, 2, 2, 2, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0, 0,
    };

    /// <summary>Country scores by country place 1 to 193, highest first.</summary>
    public readonly int[] GameCountryScores =
    {
        363, 359, 346, 336, 328, 322, 316, 311, 308, 307, 303, 299, 295, 291, 287, 283, 279, 275, 271, 267,
        263, 260, 256, 252, 249, 245, 241, 238, 234, 231, 227, 224, 220, 217, 214, 210, 207, 204, 200, 197,
        194, 191, 188, 185, 182, 179, 176, 173, 170, 167, 164, 161, 158, 156, 153, 150, 147, 145, 142, 140,
        137, 134, 132, 129, 127, 125, 122, 120, 117, 115, 113, 111, 108, 106, 104, 102, 100, 98, 96, 94,
        91, 91, 90, 88, 86, 84, 82, 80, 78, 76, 75, 73, 71, 69, 68, 66, 64, 63, 61, 60,
        58, 57, 55, 54, 52, 51, 49, 48, 47, 45, 44, 43, 42, 40, 39, 38, 37, 36, 35, 33,
        32, 31, 30, 29, 28, 27, 26, 25, 25, 24, 23, 22, 21, 20, 20, 19, 18, 17, 17, 16,
        15, 15, 14, 13, 13, 12, 12, 11, 11, 10, 10, 9, 9, 8, 8, 7, 7, 7, 6, 6,
        5, 5, 5, 5, 4, 4, 4, 4, 3, 3, 3, 3, 3, 2, 2, 2, 2, 2, 2, 2,
        1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1,
    };

    /// <summary>Flag paths of the twelve leading countries.</summary>
    public readonly List<string> GameCountrySimpleNames = new()
    {
        "Flags/us", "Flags/ru", "Flags/br", "Flags/ca", "Flags/cn", "Flags/fr",
        "Flags/de", "Flags/jp", "Flags/ro", "Flags/hu", "Flags/bg", "Flags/il",
    };

    /// <summary>English names of the same twelve countries, in the same order.</summary>
    public readonly List<string> GameCountryName = new()
    {
        "USA", "Russian Federation", "Brazil", "Canada", "China", "France",
        "Germany", "Japan", "Romania", "Hungary", "Bulgaria", "Israel",
    };

    /// <summary>The country group of each place 1 to 100.</summary>
    public readonly List<EGroupType> GameCountryGroups = new()
    {
        EGroupType.A, EGroupType.A, EGroupType.A, EGroupType.A, EGroupType.A, EGroupType.A, EGroupType.B, EGroupType.A, EGroupType.B, EGroupType.A, EGroupType.B, EGroupType.B, EGroupType.B, EGroupType.A, EGroupType.B, EGroupType.B, EGroupType.B, EGroupType.B, EGroupType.B, EGroupType.B,
        EGroupType.B, EGroupType.B, EGroupType.C, EGroupType.B, EGroupType.C, EGroupType.B, EGroupType.C, EGroupType.B, EGroupType.C, EGroupType.C, EGroupType.B, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.B, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.B, EGroupType.C,
        EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.B, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C, EGroupType.C,
        EGroupType.C, EGroupType.D, EGroupType.C, EGroupType.D, EGroupType.C, EGroupType.D, EGroupType.C, EGroupType.D, EGroupType.C, EGroupType.D, EGroupType.D, EGroupType.C, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.C, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.D,
        EGroupType.C, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.C, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.C, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.D, EGroupType.D,
    };
}

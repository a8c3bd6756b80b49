using Gymnast.Engine;
using Gymnast.Performance;
using Gymnast.GameFramework;

namespace Gymnast.Contest;

/// <summary>Builders of the contest's fixed animation tables.</summary>
internal static class ContestTables
{
    public static ZVAnimationData Once(string name) => new(name, "", WrapMode.Once);

    public static ZVAnimationData Loop(string name) => new(name, "", WrapMode.Loop);

    public static PropAnimSet Set(string character, string prop) => new(Once(character), prop);

    /// <summary>The five teammate positions a to e of a team, each playing "{position}_{suffix}" with the prop animation of the same name.</summary>
    public static List<PropAnimSet> Team(string suffix)
        => Positions.Select(p => Set(p + "_" + suffix, p + "_" + suffix)).ToList();

    public static List<ZVAnimationData> TeamLoop(string suffix) => Positions.Select(p => Loop(p + "_" + suffix)).ToList();

    private static readonly string[] Positions = { "a", "b", "c", "d", "e" };
}

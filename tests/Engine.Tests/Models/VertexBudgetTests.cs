using Gymnast.Tools.ModelTool;

namespace Gymnast.Engine.Tests.Models;

/// <summary>How heavy a dressed gymnast is, as the model tool writes her head, body, hair and clothes.</summary>
public class VertexBudgetTests
{
    /// <summary>The contest's full show skins a team of them, so each must stay cheap.</summary>
    private const int Budget = 12_000;

    /// <summary>
    /// What she can wear at once, one item of each group: clothes that cover the same layer take each other's place
    /// (a suit both the leotard's and the skirt's, a top the jacket's), everything else goes on together.
    /// </summary>
    private static readonly string[][] Groups =
    [
        ["hair"],
        ["leotards+skirts", "suit"],
        ["tights"],
        ["accessories"],
        ["jacket", "top"],
        ["armflag"],
        ["flag"],
    ];

    [Theory]
    [InlineData("role/head/head")]
    [InlineData("role/head/head_boy")]
    public void The_heaviest_outfit_she_can_wear_with_the_heaviest_hair_stays_within_the_budget(string head)
    {
        var models = Cast.All().ToDictionary(m => m.Path);
        int Vertices(string path) => models[path].Meshes.Sum(m => m.Positions.Count);
        int Heaviest(string category) => Wardrobe.Items.Where(i => i.Category == category).Max(i => Vertices(i.ModelPath));

        var worn = new List<string> { $"{head} {Vertices(head)}", $"body {Vertices("role/body/body")}" };
        int total = Vertices(head) + Vertices("role/body/body");
        foreach (var group in Groups)
        {
            var (choice, weight) = group.Select(g => (g, g.Split('+').Sum(Heaviest))).MaxBy(c => c.Item2);
            worn.Add($"{choice} {weight}");
            total += weight;
        }
        Assert.True(total < Budget, $"a dressed gymnast has {total} vertices: {string.Join(", ", worn)}");
    }
}

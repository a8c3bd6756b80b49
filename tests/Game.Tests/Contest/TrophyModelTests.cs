using Gymnast.Engine;
using Gymnast.Contest;

namespace Gymnast.Game.Tests.Contest;

public class TrophyModelTests
{
    [Fact]
    public void EveryTournamentsTrophyIsAModelNotTheStandInCup()
    {
        new ContestWorld();
        var data = new ContestData();
        for (int i = 1; i <= GameCenterData.TrophyCount; i++)
        {
            var info = data.GetTournameInfo(i);
            var cup = ContestTrophy.Create("Prize/" + info.TournamentPrizeName, null, info.TournamentTypeIndex);
            Assert.True(cup.GetComponentsInChildren<Renderer>().Count > 0, info.TournamentPrizeName + " draws nothing");
            Assert.DoesNotContain(cup.Transform.Children, c => c.SceneObject.Name == nameof(PrimitiveType.Sphere));
        }
    }

    [Fact]
    public void EveryTrophyStandsOnItsFootAndFitsTheCloseUpsHeight()
    {
        new ContestWorld();
        for (int i = 0; i < GameCenterData.TrophyCount; i++)
        {
            string path = TrophyShelf.Model(i);
            // Three trophies share a type index: i of 0 to 2 gives 1, 3 to 5 gives 2.
            var cup = ContestTrophy.Create(path, null, i / 3 + 1);
            // Heights are raw mesh vertices, with no object transform applied.
            var heights = cup.GetComponentsInChildren<MeshRenderer>().Select(r => r.SharedMesh)
                .Concat(cup.GetComponentsInChildren<SkinnedMeshRenderer>().Select(r => r.SharedMesh))
                .OfType<Mesh>().SelectMany(m => m.Vertices).Select(v => v.Y).ToList();
            Assert.True(heights.Count > 0, path + " has no mesh");
            // The ceremony sets a trophy down by its foot, and the close-up scales it by its height.
            Assert.InRange(heights.Min(), -0.005f, 0.005f);
            Assert.InRange(heights.Max(), TrophyShelf.ModelHeight - 0.05f, TrophyShelf.ModelHeight + 0.005f);
        }
    }
}

using Gymnast.Engine;
using Gymnast.Game.Contest;

namespace Gymnast.Game.Tests.Contest;

public class TrophyModelTests
{
    [Fact]
    public void EveryTournamentsTrophyIsAModelNotTheStandInCup()
    {
        new ContestWorld();
        var data = new ContestData();
        for (int i = 1; i <= 9; i++)
        {
            var info = data.GetTournameInfo(i);
            var cup = ContestTrophy.Create("Prize/" + info.TournamentPrizeName, null, info.TournamentTypeIndex);
            Assert.True(cup.GetComponentsInChildren<Renderer>().Count > 0, info.TournamentPrizeName + " draws nothing");
            Assert.DoesNotContain(cup.Transform.Children, c => c.SceneObject.Name == nameof(PrimitiveType.Sphere));
        }
    }
}

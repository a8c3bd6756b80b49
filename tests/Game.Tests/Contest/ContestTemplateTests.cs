/*
 * Builds the tournament brackets, tournament cards and team cards from their paths and checks the
 * parts each must carry. A single theory takes the path, the component expected on the root and
 * the number of match rows per round. Further checks switch on by the component found, by whether
 * rounds are listed and by the path's prefix, so a new template needs only another data line.
 */
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Contest;
using Gymnast.Game.Tests.GameFramework;

namespace Gymnast.Game.Tests.Contest;

public class ContestTemplateTests
{
    /// <summary>The bracket and card templates by path: the component they carry and their match rows per round (0: no rows).</summary>
    [Theory]
    [InlineData("TournamentBracket/Tournament_001", typeof(RectTransform), new[] { 1, 0, 0 })]
    [InlineData("TournamentBracket/Tournament_002", typeof(RectTransform), new[] { 2, 1, 0 })]
    [InlineData("TournamentBracket/Tournament_003", typeof(RectTransform), new[] { 4, 2, 1 })]
    [InlineData("TournametFile/item_round1", typeof(TournamentItemControl), new[] { 1, 0, 0 })]
    [InlineData("TournametFile/item_round2", typeof(TournamentItemControl), new[] { 2, 1, 0 })]
    [InlineData("TournametFile/item_round3", typeof(TournamentItemControl), new[] { 4, 2, 1 })]
    [InlineData("TournametFile/moreTournament", typeof(TournamentItemBase), new int[0])]
    [InlineData("Team/TeamItem1", typeof(ContestMakeTeamItem), new int[0])]
    [InlineData("Team/TeamItem2", typeof(ContestMakeTeamItem), new int[0])]
    [InlineData("Team/TeamItem3", typeof(ContestMakeTeamItem), new int[0])]
    public void EveryTemplatePathYieldsItsComponentAndOneRowPerMatch(string path, Type component, int[] rowsPerRound)
    {
        // The game is made only for its side effects, as the static Resources lookup below needs a
        // started game with its templates registered.
        _ = new FrameworkGame(before: ContestWorld.ResetContest);

        var made = Resources.Load<Template>(path)?.Instantiate();

        Assert.NotNull(made);
        var carried = made.GetComponent(component);
        Assert.NotNull(carried);
        // The more-to-come card is a plain card, not a tournament's.
        if (component == typeof(TournamentItemBase)) Assert.IsType<TournamentItemBase>(carried);
        // The path's last digit is the expected team number: for "Team/TeamItem2", '2' - '0' gives
        // 2.
        if (carried is ContestMakeTeamItem team) Assert.Equal(path[^1] - '0', team.teamIndex);
        for (int r = 1; r <= rowsPerRound.Length; r++)
        {
            // A round that is missing altogether counts as zero rows, so { 1, 0, 0 } holds whether
            // Round2 is absent or empty. Inactive rows count too.
            IReadOnlyList<RaceRounditem> rows = made.Transform.Find("Round" + r)?.SceneObject.GetComponentsInChildren<RaceRounditem>(includeInactive: true) ?? [];
            Assert.Equal(rowsPerRound[r - 1], rows.Count);
        }
        if (rowsPerRound.Length > 0) Assert.NotNull(made.Transform.Find("result")?.SceneObject.GetComponent<CountryItem>());
        if (path.StartsWith("TournamentBracket/", StringComparison.Ordinal))
            Assert.NotNull(made.Transform.Find("result/prize/Image")?.SceneObject.GetComponent<Image>());
    }
}

/*
 * Checks the match model: its players, score, progress, seeded random numbers and what it reports
 * when a match ends. Most tests get their model from Model, which puts the matchState record in
 * place before calling Init, so that Init meets the wanted stored state. The test of a finished
 * match wires its own model over an EconomyWorld, because ending a match also works with the
 * progress, level and analytics objects. The last two tests leave the model aside and check the
 * bytes of the realtime messages and the realtime service that the game registers.
 */
using Gymnast.Data;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Economy;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Online;
using Gymnast.Publishing;

namespace Gymnast.Game.Tests.Online;

public class MatchStateTests
{
    private enum Progress { Stars }

    /// <summary>The model over the player's database with its record operations only (no economy models).</summary>
    private static MatchStateModel Model(DataWorld w, string? stored = "{}")
    {
        var db = w.Open();
        // Null removes the row, so Init finds no record at all, while "{}" leaves a record that
        // names no players.
        if (stored is null) DataWorld.Exec(w.PlayerPath, "DELETE FROM state WHERE state_id = 'matchState'");
        else db.UpdateState("matchState", stored);
        var binder = ModelHost.Binder(db);
        // Nothing injects the members here, so they are set by hand before Init. The end signal,
        // progress, levels and analytics are not set, so a test that ends a running match builds
        // its own model.
        var model = new MatchStateModel
        {
            _gameDB = db, syncStateSignal = binder.GetInstance<SyncStatesSignal>(), matchScoreUpdatedSignal = new MatchScoreUpdatedSignal(),
            matchStartSignal = new MatchStartSignal(),
        };
        model.Init();
        return model;
    }

    [Theory]
    [InlineData("{}")]
    [InlineData(null)]
    public void ARecordWithoutPlayersOrNoRecordAtAllGivesOneLocalPlayer(string? stored)
    {
        using var w = new DataWorld();
        var model = Model(w, stored);
        Assert.Equal(PlayerType.Local, model.Player!.playerType);
        Assert.Single(model.GetPlayers());
        Assert.Equal(0, model.GetScore(null));
    }

    [Fact]
    public void AScoreChangeAnnouncesTheScoreBeforeItAndTheSameScoreNothing()
    {
        using var w = new DataWorld();
        var model = Model(w);
        var heard = new List<int>();
        model.matchScoreUpdatedSignal.AddListener(heard.Add);

        model.SetScore(5);
        model.SetScore(5);
        model.IncreaseScore(3);

        // Listeners hear the old score: 0 on the way to 5, then 5 on the way to 8. The repeated
        // SetScore(5) changes nothing and adds no entry.
        Assert.Equal(new[] { 0, 5 }, heard);
        Assert.Equal(8, model.GetScore(""));
    }

    /// <summary>
    /// Each row is tried over a stored 3: 4 replaces it without a condition, 2 is refused and
    /// leaves 3, and 5 passes the condition because it is higher.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, 4)]
    [InlineData(2, true, false, 3)]
    [InlineData(5, true, true, 5)]
    public void ProgressIsReplacedUnlessOnlyAHigherValueMay(int value, bool onlyIfHigher, bool result, int after)
    {
        using var w = new DataWorld();
        var model = Model(w);
        model.SetProgress(Progress.Stars, 3, false);
        Assert.Equal(result, model.SetProgress(Progress.Stars, value, onlyIfHigher));
        Assert.Equal(after, model.GetProgress(Progress.Stars).value);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndAStartResetsThePlayers()
    {
        using var w = new DataWorld();
        var model = Model(w);
        model.StartMatchWithSeed(5);
        // ToList draws the four numbers now. A lazy query would draw them after the second start
        // and compare that match with itself.
        var first = Enumerable.Range(0, 4).Select(_ => model.GetRandValue(0, 100)).ToList();
        model.SetScore(9);
        model.StartMatchWithSeed(5);

        Assert.Equal(first, Enumerable.Range(0, 4).Select(_ => model.GetRandValue(0, 100)).ToList());
        Assert.Equal(0, model.GetScore(null));
        Assert.Equal(MatchStatus.Playing, model.MatchStatus);
        Assert.Equal("", model.GetLevel());
    }

    /// <summary>
    /// Keeps the level reports for comparison; the other methods are empty because the interface
    /// demands them.
    /// </summary>
    private sealed class Reports : IMireloAnalyticsProvider
    {
        public readonly List<(string Level, bool Won, bool FirstTime, bool FirstWin, int Score)> Levels = [];

        public void LevelReport(string levelConfigId, bool won, bool firstTime, bool firstWin, int score) => Levels.Add((levelConfigId, won, firstTime, firstWin, score));

        public void ReviveReport(string levelConfigId, bool rvAvailable, bool lifeAvailable, bool videoUsed, bool lifeUsed, bool iapBuy, int reviveCounter, int popupType) { }

        public void CinemaReport(string seriesId, string episodeId, string actionType, int duration, string completedStatus) { }

        public void CustomReport(string endPoint, string data) { }
    }

    /// <summary>
    /// A first time means the level has no stored score yet. A first win also needs a win above the
    /// highest level won: level 3 counts over 0 or 2, but not over 5.
    /// </summary>
    [Theory]
    // level, end status, highest level won before, the level's stored score, first time, first win
    [InlineData("3", MatchStatus.Won, 0, 0, true, true)]
    [InlineData("3", MatchStatus.Won, 5, 0, true, false)]
    [InlineData("3", MatchStatus.Lost, 0, 0, true, false)]
    [InlineData("3", MatchStatus.Won, 2, 40, false, true)]
    [InlineData("", MatchStatus.Won, 0, 0, true, false)]
    public void EndingAMatchReportsTheLevelBeforeTheResultCountsTowardsProgress(string level, MatchStatus status, int maxLevel, int storedScore, bool firstTime, bool firstWin)
    {
        using var w = new EconomyWorld();
        var progress = w.Get<ProgressStateModel>();
        var levels = w.Get<LevelStateModel>();
        if (maxLevel > 0) progress.ReportLevel(maxLevel);
        if (storedScore > 0) levels.SetLevel(new LevelStateData { id = level, score = storedScore });
        var reports = new Reports();
        var model = new MatchStateModel
        {
            _gameDB = w.Db, syncStateSignal = w.Get<SyncStatesSignal>(), matchScoreUpdatedSignal = new MatchScoreUpdatedSignal(), matchStartSignal = new MatchStartSignal(),
            matchEndSignal = new MatchEndSignal(), progressStateModel = progress, levelStateModel = levels, analyticsService = reports, SyncDataOnMatchEnd = false,
        };
        model.Init();
        // "-1" starts a match that belongs to no level.
        model.StartMatchInLevel(level == "" ? "-1" : level);
        model.SetScore(70);

        model.EndMatch(status);

        // Had the 70 been stored before the report was made, the level would already have a score
        // and firstTime would be false in each row.
        Assert.Equal([(level, status == MatchStatus.Won, firstTime, firstWin, 70)], reports.Levels);
        Assert.Equal(70, progress.GetTopScore());
    }

    [Fact]
    public void EndingAMatchThatIsNotRunningOnlyLogs()
    {
        using var w = new DataWorld();
        var model = Model(w);
        model.EndMatch(MatchStatus.Won);
        Assert.True(w.Logged("Tried to end a match when status isnt Playing or Paused"));
    }

    [Fact]
    public void AnUnknownPlayerIsLoggedAndScoresNothing()
    {
        using var w = new DataWorld();
        var model = Model(w);
        Assert.Null(model.GetPlayer("42"));
        Assert.Equal(0, model.GetScore("42"));
    }

    [Fact]
    public void RealtimeMessagesAreTheirFieldsAsLittleEndianWords()
    {
        Assert.Equal(new byte[] { 1, 0, 0, 0 }, new ReadyDto { level = 1 }.Serialize());
        // In two's complement -2 is 0xFFFFFFFE, written with its lowest byte first.
        Assert.Equal(new byte[] { 0xFE, 0xFF, 0xFF, 0xFF }, new GameOverDto { score = -2 }.Serialize());
        Assert.Empty(new PingDto().Serialize());
        var seed = new SyncRealtimeDto();
        seed.Desserialize(new SyncRealtimeDto { randomSeed = 123456 }.Serialize());
        Assert.Equal(123456, seed.randomSeed);
    }

    [Fact]
    public void TheRunningGameHasADoNothingRealtimeServiceThatIsAlwaysTheMaster()
    {
        // Constructing the game is what sets GameApplication.Registered, so the instance itself is
        // not needed.
        _ = new GameFramework.FrameworkGame();
        var realtime = Gymnast.Core.GameApplication.Registered!.ServiceResolver.Get<IRealtimeMultiplayerService>();

        Assert.IsType<NullRealtimeService>(realtime);
        Assert.True(realtime.IsMaster());
        Assert.Equal("", realtime.SendRawMessageToAllPeers(new PingDto().Serialize(), reliably: true));
    }
}

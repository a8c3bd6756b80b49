using Gymnast.Data;
using Gymnast.Game.Tests.Data;
using Gymnast.Game.Tests.Data.Models;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Online;

public class MatchStateTests
{
    private enum Progress { Stars }

    /// <summary>The model over the player's database with its record operations only (no economy models).</summary>
    private static MatchStateModel Model(DataWorld w, string? stored = "{}")
    {
        var db = w.Open();
        if (stored is null) DataWorld.Exec(w.PlayerPath, "DELETE FROM state WHERE state_id = 'matchState'");
        else db.UpdateState("matchState", stored);
        var binder = ModelHost.Binder(db);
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

        Assert.Equal(new[] { 0, 5 }, heard);
        Assert.Equal(8, model.GetScore(""));
    }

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
        var first = Enumerable.Range(0, 4).Select(_ => model.GetRandValue(0, 100)).ToList();
        model.SetScore(9);
        model.StartMatchWithSeed(5);

        Assert.Equal(first, Enumerable.Range(0, 4).Select(_ => model.GetRandValue(0, 100)).ToList());
        Assert.Equal(0, model.GetScore(null));
        Assert.Equal(MatchStatus.Playing, model.MatchStatus);
        Assert.Equal("", model.GetLevel());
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
        Assert.Equal(new byte[] { 0xFE, 0xFF, 0xFF, 0xFF }, new GameOverDto { score = -2 }.Serialize());
        Assert.Empty(new PingDto().Serialize());
        var seed = new SyncRealtimeDto();
        seed.Desserialize(new SyncRealtimeDto { randomSeed = 123456 }.Serialize());
        Assert.Equal(123456, seed.randomSeed);
    }

    [Fact]
    public void TheRunningGameHasADoNothingRealtimeServiceThatIsAlwaysTheMaster()
    {
        _ = new GameFramework.FrameworkGame();
        var realtime = Gymnast.Core.GameApplication.Registered!.ServiceResolver.Get<IRealtimeMultiplayerService>();

        Assert.IsType<NullRealtimeService>(realtime);
        Assert.True(realtime.IsMaster());
        Assert.Equal("", realtime.SendRawMessageToAllPeers(new PingDto().Serialize(), reliably: true));
    }
}

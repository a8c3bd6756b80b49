/*
 * Follows one level result from its empty default through saving to a restart. GetLevel hands out
 * a detached record, so edits count only once SetLevel is called with it.
 */
using Gymnast.Data;

namespace Gymnast.Game.Tests.Data.Economy;

public class LevelStateTests
{
    /// <summary>
    /// The member names serve as the keys of progress entries.
    /// </summary>
    private enum Key { stars, time }

    [Fact]
    public void ALevelNeverPlayedReadsAsAnEmptyResultUntilOneIsSet()
    {
        using var w = new EconomyWorld();
        var levels = w.Get<LevelStateModel>();
        var level = levels.GetLevel("7");
        Assert.Equal(("7", 0, MatchStatus.Lost), (level.id, level.score, level.status));
        // Reading an unplayed level must not create a stored record.
        Assert.Empty(levels.GetAllSharedState());

        level.score = 900;
        level.status = MatchStatus.Won;
        level.progress.Add(GameElementData.CreateState("stars", 3));
        level.itemsInUse.Add(new ItemData { itemConfigId = "hat", quantity = 1, inUse = true });
        // Read before SetLevel: the 900 is still only in the local record.
        Assert.Equal(0, levels.GetLevel("7").score);
        Assert.True(levels.SetLevel(level));

        w.Restart();
        var stored = w.Get<LevelStateModel>().GetLevel("7");
        Assert.Equal((900, MatchStatus.Won), (stored.score, stored.status));
        Assert.Equal("hat", Assert.Single(stored.itemsInUse).itemConfigId);
        Assert.Equal(3, w.Get<LevelStateModel>().GetLevelProgress("7", Key.stars).value);
        // A progress key never stored gives a fresh state element of value 0, not null.
        var missing = w.Get<LevelStateModel>().GetLevelProgress("7", Key.time);
        Assert.Equal((GameElementType.State, "time", 0), (missing.type, missing.key, missing.value));
    }
}

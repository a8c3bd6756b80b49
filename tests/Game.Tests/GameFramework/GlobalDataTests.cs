/*
 * Checks the scene history in ZuvoGlobalData and the key-value table of the game's Record. The
 * table lives as JSON text in record.data.SaveStr: SetData rewrites that text, and the typed
 * getters read from the table.
 */
using System.Text.Json.Nodes;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework;

public class GlobalDataTests
{
    [Fact]
    public void WritingTheCurrentSceneMovesTheOldOneToThePreviousAndOnlyTheTitleScreenRefusesAnInterstitial()
    {
        var data = new ZuvoGlobalData();
        Assert.Equal((ZuvoSceneID.None, ZuvoSceneID.None), (data.CurSceneID, data.FrontSceneID));
        data.CurSceneID = ZuvoSceneID.Map;
        data.CurSceneID = ZuvoSceneID.Spa;
        // The first write moved None to FrontSceneID, the second moved Map there.
        Assert.Equal((ZuvoSceneID.Spa, ZuvoSceneID.Map), (data.CurSceneID, data.FrontSceneID));
        Assert.False(data.CanShowInterstitialBetweenScene(ZuvoSceneID.CoverPage, ZuvoSceneID.Map));
        Assert.True(data.CanShowInterstitialBetweenScene(ZuvoSceneID.Map, ZuvoSceneID.Spa));
    }

    [Fact]
    public void TheKeyValueTableIsSavedAsAJsonObjectAndReadsNeverSave()
    {
        var g = new FrameworkGame();
        var record = g.Record;
        Assert.False(record.GetBool("never"));
        // Looking up a missing key gave false and must not have written a table.
        Assert.Equal("", record.data.SaveStr);

        record.SetData("five", 5);
        record.SetData("half", 0.5f);
        record.SetData("on", true);
        record.SetData("name", "Lea");

        var saved = JsonNode.Parse(record.data.SaveStr)!.AsObject();
        Assert.Equal(5L, saved["five"]!.GetValue<long>());
        Assert.Equal((5, 0.5f, true, "Lea"), (record.GetInt("five"), record.GetFloat("half"), record.GetBool("on"), record.GetString("name")));
        // A key written as one type is parsed from its JSON text when read as another.
        Assert.Equal((5f, "5", 0), (record.GetFloat("five"), record.GetString("five"), record.GetInt("name")));
    }

    /// <summary>
    /// The second text is well formed except that "a" appears twice; it is thrown away whole, so
    /// neither 2 nor 3 survives.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"a\":2,\"b\":0,\"a\":3}")]
    public void AKeyValueTableThatIsNotJsonStartsEmptyInsteadOfFailing(string stored)
    {
        var g = new FrameworkGame();
        g.Record.data.SaveStr = stored;
        Assert.False(g.Record.HasKey("a"));
        g.Record.SetData("a", 1);
        // The new table replaces the unreadable text, and "b" from the second case is gone with
        // it.
        Assert.Equal("{\"a\":1}", g.Record.data.SaveStr);
    }
}

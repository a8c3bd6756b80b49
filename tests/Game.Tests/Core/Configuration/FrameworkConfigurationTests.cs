/*
 * Checks how configuration and resources are gathered from the four framework folders and what is
 * done with the result. Put registers JSON text under one of those folders, and the tests then
 * read it back through GameApplication, CoreLogger or ConfigurationService. All the Put calls for
 * an id must come before its first read, because GetConfiguration returns the same object
 * afterwards. Folder 0 is the most specific and folder 3 the least.
 */
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Core.Configuration;

public class FrameworkConfigurationTests
{
    /// <summary>
    /// Stores one configuration text under the folder with that index, at the path the lookup
    /// builds from the id.
    /// </summary>
    private static void Put(int folder, string id, string json)
        => Resources.Register(FrameworkResources.Folders()[folder] + "/Config/" + id, () => new TextAsset(id, json));

    [Fact]
    public void MergesTheFourFoldersByTopLevelKeyMostSpecificFirst()
    {
        new CoreWorld();
        Put(0, "merge1", "{\"a\":\"platform-local\"}");
        Put(1, "merge1", "{\"a\":\"local\",\"b\":\"local\",\"nested\":{\"x\":1}}");
        Put(2, "merge1", "{\"c\":\"platform\",\"nested\":{\"y\":2}}");
        Put(3, "merge1", "{\"a\":\"framework\",\"d\":\"framework\"}");
        var config = GameApplication.GetConfiguration("merge1");
        Assert.Equal("platform-local", config["a"].ToString());
        Assert.Equal("local", config["b"].ToString());
        Assert.Equal("platform", config["c"].ToString());
        Assert.Equal("framework", config["d"].ToString());
        // Merging stops at the top level: folder 1's "nested" wins whole, so folder 2's "y" is not
        // mixed in.
        Assert.True(config["nested"].ContainsKey("x"));
        Assert.False(config["nested"].ContainsKey("y"));
        Assert.Same(config, GameApplication.GetConfiguration("merge1"));
        // An id with no file gives an object that reports IsNull, not a null reference.
        Assert.True(GameApplication.GetConfiguration("missing-id").IsNull);
    }

    [Fact]
    public void ADamagedFileIsLoggedAndSkipped()
    {
        var w = new CoreWorld();
        Put(1, "merge2", "{ not json");
        Put(3, "merge2", "{\"server\":\"B\"}");
        // The damaged text sits in a more specific folder, so "B" shows that the search goes on
        // past it.
        Assert.Equal("B", GameApplication.GetConfiguration("merge2")["server"].ToString());
        Assert.True(w.Logged("configuration Config/merge2 could not be read"));
    }

    [Fact]
    public void LoggerConfigurationSetsTheBaseThenEachModuleAndKeepsAThresholdForAnUnknownWord()
    {
        var w = new CoreWorld();
        int tasks = CoreLogger.RegisterModule("Tasks");
        int scene = CoreLogger.RegisterModule("SceneManager");
        // Starting values differ from the expected ones, so the results can only come from the
        // load. The base puts both modules at 400, then "Debug" takes Tasks to 300, while "Loud"
        // leaves SceneManager at 400.
        CoreLogger.SetThreshold(scene, 650);
        CoreLogger.SetThreshold(tasks, 500);
        Put(0, "logger", "{\"Tasks\":\"Debug\",\"SceneManager\":\"Loud\",\"NewModule\":\"Error\"}");
        GameApplication.LoadLoggerConfig();
        Assert.Equal(300, CoreLogger.GetThreshold(tasks));
        // The shipped framework file's "Default" is the base for every module; the unknown word changed nothing more.
        Assert.Equal(400, CoreLogger.GetThreshold(scene));
        // A module named only in the configuration is registered by the load.
        Assert.Equal(600, CoreLogger.GetThreshold("NewModule"));
        Assert.True(w.Logged("unknown severity Loud for logger module SceneManager"));
        // Leaves an empty object registered in place of this test's logger settings.
        Resources.Register(FrameworkResources.Folders()[0] + "/Config/logger", () => new TextAsset("logger", "{}"));
    }

    [Fact]
    public void ConnectionParametersReadNotAvailableWhenMissing()
    {
        new CoreWorld();
        Put(0, "connection", "{\"server\":\"A\"}");
        var service = new ConfigurationService();
        service.Init();
        Assert.Equal("A", service.GetServerUrl());
        Assert.Equal("N/A", service.GetConfigParam("noSuchKey"));
    }

    [Fact]
    public void AFrameworkResourceIsLookedForInTheFourFoldersInTurn()
    {
        var w = new CoreWorld();
        Resources.Register("Framework/only-here", () => new TextAsset("only-here", "x"));
        Assert.NotNull(GameApplication.LoadFrameworkResource<TextAsset>("only-here"));
        // Three misses are logged before the hit, so this folder is the fourth one tried.
        Assert.Equal(3, w.Count("resource only-here not found in"));
        Assert.Null(GameApplication.LoadFrameworkResource<TextAsset>("nowhere"));
        Assert.True(w.Logged("resource nowhere not found in framework paths!"));
    }
}

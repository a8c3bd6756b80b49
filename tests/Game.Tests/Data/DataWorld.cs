using Gymnast.Core;
using Gymnast.Data;
using Gymnast.Engine;
using Microsoft.Data.Sqlite;

namespace Gymnast.Game.Tests.Data;

/// <summary>
/// A fresh engine world over a temporary data folder and a temporary assets folder holding a copy of the built
/// shipped database, with every console line recorded. Databases opened through it are closed on disposal.
/// </summary>
internal sealed class DataWorld : IDisposable
{
    public readonly List<(LogLevel Level, string Text)> Lines = new();
    public readonly string Root = Path.Combine(Path.GetTempPath(), "gymnast-data-" + Guid.NewGuid().ToString("N"));
    private readonly List<GameDB> _opened = new();

    public DataWorld(IClock? clock = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ShippedPath)!);
        File.Copy(BuiltShippedDb, ShippedPath);
        Reset(clock);
    }

    /// <summary>The shipped database the build made from the text sources.</summary>
    public static string BuiltShippedDb => Path.Combine(AppContext.BaseDirectory, "assets", "StreamingAssets", "DB", "game.db");

    public string DataFolder => Path.Combine(Root, "data");
    public string AssetsFolder => Path.Combine(Root, "assets");
    public string ShippedPath => Path.Combine(AssetsFolder, "StreamingAssets", "DB", "game.db");
    public string PlayerPath => Path.Combine(DataFolder, "DB", "game.db");

    /// <summary>Whether the next <see cref="Reset"/> starts a debug build (as the test build is, unless set).</summary>
    public bool DebugBuild { get; set; } = new EngineOptions().DebugBuild;

    /// <summary>A new world over the same folders, as after a restart.</summary>
    public void Reset(IClock? clock = null)
    {
        CloseAll();
        World.Reset(clock ?? new ManualClock(), new EngineOptions { DataFolder = DataFolder, AssetsFolder = AssetsFolder, DebugBuild = DebugBuild });
        CoreLogger.Reset();
        FrameworkResources.ResetCache();
        EngineConsole.Output = null;
        EngineConsole.LineLogged += (level, text) => Lines.Add((level, text));
    }

    /// <summary>Sets the "database" configuration section of this run.</summary>
    public void Configure(string json)
    {
        FrameworkResources.ResetCache();
        Resources.Register(FrameworkResources.Folders()[0] + "/Config/database", () => new TextAsset("database", json));
    }

    /// <summary>Opens the player's database as the start-up module does.</summary>
    public GameDB Open()
    {
        var db = new GameDB();
        _opened.Add(db);
        db.InitDB();
        return db;
    }

    /// <summary>Closes every database opened here, so that their files can be touched.</summary>
    public void CloseAll()
    {
        foreach (var db in _opened) db.Terminate();
        _opened.Clear();
    }

    public bool Logged(string fragment) => Lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public string Log => string.Join("\n", Lines.Select(l => l.Text));

    public static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Runs statements on a database file beside the game's connection; values bind as $p0, $p1 ...</summary>
    public static int Exec(string path, string sql, params object?[] values)
    {
        using var connection = Connect(path);
        using var command = GameDB.Command(connection, sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of every row of a query on a database file.</summary>
    public static List<object?> Rows(string path, string sql, params object?[] values)
    {
        using var connection = Connect(path);
        using var command = GameDB.Command(connection, sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<object?>();
        while (reader.Read()) rows.Add(reader.IsDBNull(0) ? null : reader.GetValue(0));
        return rows;
    }

    public static object? Scalar(string path, string sql, params object?[] values) => Rows(path, sql, values).FirstOrDefault();

    public void Dispose()
    {
        CloseAll();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}

/*
 * Checks of what the database files hold and who may read them, made on the raw bytes and file
 * modes while the server is running. One test starts from a fresh database. The others build an
 * older one with OldDatabase, start the server over its folder and look at what became of the
 * tokens and friend rows. LocalServer deletes the folder it is given when it is disposed, so the
 * tests have nothing else to clean up.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Gymnast.Game.Tests.Online;

/// <summary>The local server's database at rest: no login token as handed out, and readable by its owner only.</summary>
public class LocalServerFileTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static bool FilesHold(string database, string secret)
    {
        // SQLite keeps text as plain bytes, so an ASCII token stored as it is would be found by a
        // byte search.
        var bytes = Encoding.ASCII.GetBytes(secret);
        // A committed row may still be only in the -wal file, so searching the main file alone
        // could miss it. Files that do not exist are passed over.
        return new[] { database, database + "-wal", database + "-shm" }.Where(File.Exists)
            .Any(file => File.ReadAllBytes(file).AsSpan().IndexOf(bytes) >= 0);
    }

    private static void AssertOwnerOnly(string database)
    {
        // File.GetUnixFileMode is not supported on Windows.
        if (OperatingSystem.IsWindows()) return;
        // Unlike FilesHold, this expects all three files to exist, so it must run while the server
        // has the database open. The file name is in the compared pair so that a failure tells
        // which file is wrong.
        foreach (var file in new[] { database, database + "-wal", database + "-shm" })
            Assert.Equal((file, OwnerOnly), (file, File.GetUnixFileMode(file)));
    }

    [Fact]
    public async Task TokensAreKeptOnlyAsHashesInAFileOnlyItsOwnerReads()
    {
        await using var server = await LocalServer.Start();
        var ann = await server.NewPlayer();
        var bea = await server.NewPlayer();
        await server.Upload(ann, "{\"playerData\":{\"GameRecordState\":{}}}");

        Assert.False(FilesHold(server.Database, ann.Token));
        Assert.False(FilesHold(server.Database, bea.Token));
        AssertOwnerOnly(server.Database);
        // Both tokens still log their own player in, and only her.
        Assert.False((await server.Download(ann)).ContainsKey("error"));
        // Download accepts only a 200, so the 401 is the code inside the answer's error record and
        // not the HTTP status.
        Assert.Equal(401, (int)(await server.Download(ann with { Token = bea.Token }))["error"]!["code"]!);
    }

    private const string OldToken = "0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF";

    /// <summary>A database as the server wrote it before tokens were hashed and friend rows were made by downloads: player 1000 with a plain token.</summary>
    private static string OldDatabase(string more = "")
    {
        string database = Path.Combine(Directory.CreateTempSubdirectory("local-server-").FullName, "server.db");
        using (var db = new SqliteConnection("Data Source=" + database))
        {
            db.Open();
            using var old = db.CreateCommand();
            // The 3 is the player's max_progress, which a test reads back as maxProgress. The
            // statements in "more" run in the same command, after the players table exists.
            old.CommandText = "CREATE TABLE players (id INTEGER PRIMARY KEY, token TEXT NOT NULL, created INTEGER NOT NULL, max_progress INTEGER NOT NULL DEFAULT 0);"
                + "INSERT INTO players VALUES (1000, '" + OldToken + "', 0, 3);" + more;
            old.ExecuteNonQuery();
        }
        // Disposing a pooled connection can leave the file open, so the pools are emptied before a
        // server opens the database.
        SqliteConnection.ClearAllPools();
        return database;
    }

    [Fact]
    public async Task AFileFromBeforeTokensWereHashedKeepsItsPlayersLoggedInAndLosesThePlainTokens()
    {
        string database = OldDatabase();
        // Group and others get read access first, so the owner-only check below passes only if the
        // server takes it away on an existing file.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(database, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        await using var server = await LocalServer.Start(folder: Path.GetDirectoryName(database));
        var answer = await server.Download(new LocalServer.Player(1000, OldToken));

        Assert.Equal(3, (int)answer["maxProgress"]!);
        Assert.False(FilesHold(database, OldToken));
        AssertOwnerOnly(database);
    }

    [Fact]
    public async Task AFileWithStoredFriendRowsHasThemMadeAfreshFromTheFriendsRecords()
    {
        // Player 1001 is called Bea in her own record but "Stale" in the row stored for player
        // 1000, so the name in the download tells which of the two it was made from.
        string database = OldDatabase("INSERT INTO players VALUES (1001, 'other', 0, 0);"
            + "CREATE TABLE states (player_id INTEGER NOT NULL, state_id TEXT NOT NULL, data TEXT NOT NULL, updated INTEGER NOT NULL, PRIMARY KEY (player_id, state_id));"
            + "INSERT INTO states VALUES (1001, 'socialState', '{\"playerName\":\"Bea\"}', 5);"
            + "CREATE TABLE list_states (player_id INTEGER NOT NULL, table_name TEXT NOT NULL, row_id TEXT NOT NULL, data TEXT NOT NULL, updated INTEGER NOT NULL, PRIMARY KEY (player_id, table_name, row_id));"
            + "INSERT INTO list_states VALUES (1000, 'relationship_state', '1001', '{\"id\":\"1001\",\"name\":\"Stale\"}', 1);");

        await using var server = await LocalServer.Start(folder: Path.GetDirectoryName(database));
        var rows = await server.Friends(new LocalServer.Player(1000, OldToken));

        Assert.Equal("Bea", (string)Assert.Single(rows.Values)["name"]!);
        // The old row is gone from the store as well, not just left out of the answer.
        Assert.Empty(server.Store.ListRows(1000, "relationship_state"));
    }
}

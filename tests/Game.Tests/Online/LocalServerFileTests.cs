using System.Text;
using Microsoft.Data.Sqlite;

namespace Gymnast.Game.Tests.Online;

/// <summary>The local server's database at rest: no login token as handed out, and readable by its owner only.</summary>
public class LocalServerFileTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static bool FilesHold(string database, string secret)
    {
        var bytes = Encoding.ASCII.GetBytes(secret);
        return new[] { database, database + "-wal", database + "-shm" }.Where(File.Exists)
            .Any(file => File.ReadAllBytes(file).AsSpan().IndexOf(bytes) >= 0);
    }

    private static void AssertOwnerOnly(string database)
    {
        if (OperatingSystem.IsWindows()) return;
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
        Assert.Equal(401, (int)(await server.Download(ann with { Token = bea.Token }))["error"]!["code"]!);
    }

    [Fact]
    public async Task AFileFromBeforeTokensWereHashedKeepsItsPlayersLoggedInAndLosesThePlainTokens()
    {
        string folder = Directory.CreateTempSubdirectory("local-server-").FullName;
        string database = Path.Combine(folder, "server.db");
        const string Token = "0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF0123456789ABCDEF";
        using (var db = new SqliteConnection("Data Source=" + database))
        {
            db.Open();
            using var old = db.CreateCommand();
            old.CommandText = "CREATE TABLE players (id INTEGER PRIMARY KEY, token TEXT NOT NULL, created INTEGER NOT NULL, max_progress INTEGER NOT NULL DEFAULT 0);"
                + "INSERT INTO players VALUES (1000, '" + Token + "', 0, 3)";
            old.ExecuteNonQuery();
        }
        SqliteConnection.ClearAllPools();
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(database, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        await using var server = await LocalServer.Start(folder: folder);
        var answer = await server.Download(new LocalServer.Player(1000, Token));

        Assert.Equal(3, (int)answer["maxProgress"]!);
        Assert.False(FilesHold(database, Token));
        AssertOwnerOnly(database);
    }
}

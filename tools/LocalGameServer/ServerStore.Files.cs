namespace Gymnast.Tools.LocalGameServer;

// The file at rest: readable by its owner only, and no login token in it as it was handed out.
public sealed partial class ServerStore
{
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Makes the database file (created empty when asked and missing) and its journal files readable and writable by
    /// their owner only, whatever the umask: they hold every player's token and device-key hashes. SQLite gives the
    /// journal files the database file's mode when it makes them.
    /// </summary>
    private static void OwnerOnly(string path, bool create)
    {
        if (OperatingSystem.IsWindows() || path.Length == 0 || path == ":memory:") return;
        if (create && !File.Exists(path))
            using (new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerReadWrite })) { }
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
            if (File.Exists(file) && File.GetUnixFileMode(file) != OwnerReadWrite) File.SetUnixFileMode(file, OwnerReadWrite);
    }

    /// <summary>
    /// A database from before tokens were hashed keeps each player's token as it was handed out: it is replaced by
    /// its hash, so every player stays logged in, and the file is rewritten so no page or journal frame still holds it.
    /// </summary>
    private void HashPlainTokens()
    {
        if (Scalar("SELECT count(*) FROM pragma_table_info('players') WHERE name = 'token'") == 0) return;
        using (var change = Begin())
        {
            Exec("ALTER TABLE players ADD COLUMN token_hash TEXT NOT NULL DEFAULT ''");
            var tokens = new List<(long Id, string Token)>();
            using (var select = Command("SELECT id, token FROM players"))
            using (var r = select.ExecuteReader())
                while (r.Read()) tokens.Add((r.GetInt64(0), r.GetString(1)));
            foreach (var (id, token) in tokens) Exec("UPDATE players SET token_hash = $p1 WHERE id = $p0", id, Hash(token));
            Exec("ALTER TABLE players DROP COLUMN token");
            change.Commit();
        }
        Exec("VACUUM");
        Exec("PRAGMA wal_checkpoint(TRUNCATE)");
    }
}

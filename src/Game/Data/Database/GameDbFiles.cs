using Microsoft.Data.Sqlite;

namespace Gymnast.Data;

/// <summary>
/// File work on database files, each kept with its write-ahead log ("-wal") and shared index ("-shm"): health checks,
/// installing, swapping by rename, and putting a damaged file aside. Callers make sure no connection holds the files.
/// </summary>
internal static class GameDbFiles
{
    private static readonly string[] s_companions = { "-wal", "-shm" };

    /// <summary>
    /// Why the file is not a usable game database, or null when it is (or when it is only busy). The check reads a
    /// copy of the file and its log: closing a connection on the file itself would fold the log into it, changing a
    /// file that may have to be kept aside as it was.
    /// </summary>
    internal static string? Damage(string path)
    {
        string copy = path + ".check";
        try
        {
            Delete(copy);
            File.Copy(path, copy);
            // Without its shared index SQLite rebuilds one from the log.
            if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Delete(copy);
            return null;
        }
        try
        {
            return CheckedDamage(copy);
        }
        finally
        {
            try { Delete(copy); }
            catch (IOException) { } // a stale copy goes at the next check
        }
    }

    private static string? CheckedDamage(string path)
    {
        try
        {
            using var connection = new SqliteConnection(GameDB.ConnectionText(path));
            connection.Open();
            using (var check = GameDB.Command(connection, "PRAGMA quick_check"))
            {
                string result = Convert.ToString(check.ExecuteScalar()) ?? "";
                if (result != "ok") return "integrity check: " + result;
            }
            using var state = GameDB.Command(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'state'");
            return Convert.ToInt64(state.ExecuteScalar()) > 0 ? null : "no state table";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is 11 or 26) // SQLITE_CORRUPT, SQLITE_NOTADB
        {
            return e.Message;
        }
        catch (Exception)
        {
            // Busy or unreachable is not damage: the opening goes on and reports what fails.
            return null;
        }
    }

    /// <summary>Renames the file (and its companions) to the first free "name.damagedN"; answers the new path.</summary>
    internal static string SetAside(string path)
    {
        int n = 1;
        while (File.Exists(path + ".damaged" + n)) n++;
        string aside = path + ".damaged" + n;
        File.Move(path, aside);
        foreach (var suffix in s_companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }

    /// <summary>Copies the shipped file into place through a temporary file, so that a broken copy never sits under the target's name.</summary>
    internal static void Install(string source, string target)
    {
        // Companions without their database belong to no file that still exists.
        foreach (var suffix in s_companions) File.Delete(target + suffix);
        string temp = target + ".new";
        File.Copy(source, temp, overwrite: true);
        File.Move(temp, target, overwrite: true);
    }

    /// <summary>Folds the file's write-ahead log into it, so that the log is empty; raises when another connection prevents it.</summary>
    internal static void Checkpoint(string path)
    {
        using var connection = new SqliteConnection(GameDB.ConnectionText(path));
        connection.Open();
        using var command = GameDB.Command(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        using var reader = command.ExecuteReader();
        if (reader.Read() && reader.GetInt64(0) != 0) throw new IOException("the database is busy and could not be checkpointed");
    }

    /// <summary>Puts the built file in place of the target by one rename; the target's (checkpointed, empty) log goes first.</summary>
    internal static void Replace(string built, string target)
    {
        foreach (var suffix in s_companions)
        {
            var companion = new FileInfo(target + suffix);
            if (!companion.Exists) continue;
            if (suffix == "-wal" && companion.Length > 0) throw new IOException("the database's log still holds changes");
            companion.Delete();
        }
        File.Move(built, target, overwrite: true);
    }

    /// <summary>Deletes a working file and its companions.</summary>
    internal static void Delete(string path)
    {
        File.Delete(path);
        foreach (var suffix in s_companions) File.Delete(path + suffix);
    }
}

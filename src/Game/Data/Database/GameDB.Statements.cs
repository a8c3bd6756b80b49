using Microsoft.Data.Sqlite;

namespace Gymnast.Data;

// Prepared changing statements, kept per open connection so that a save re-binds its values instead of compiling
// its statement again. The cache belongs to the connection: closing the connection disposes every command in it.
public sealed partial class GameDB
{
    /// <summary>More distinct statements than this empties the cache first; the game uses a few dozen at most.</summary>
    internal const int MaxCachedStatements = 64;

    private readonly Dictionary<string, SqliteCommand> _statements = new(StringComparer.Ordinal);

    /// <summary>
    /// The prepared command of a statement on the open connection, its parameters $p0, $p1 ... bound to the values.
    /// The command stays owned by the cache: callers run it and never dispose it.
    /// </summary>
    private SqliteCommand CachedCommand(SqliteConnection connection, string sql, object?[] values)
    {
        if (_statements.TryGetValue(sql, out var command) && ReferenceEquals(command.Connection, connection)
            && command.Parameters.Count == values.Length)
        {
            for (int i = 0; i < values.Length; i++) command.Parameters[i].Value = values[i] ?? DBNull.Value;
            return command;
        }
        if (command is not null)
        {
            _statements.Remove(sql);
            command.Dispose();
        }
        if (_statements.Count >= MaxCachedStatements) DisposeStatements();
        command = Command(connection, sql, values);
        try
        {
            command.Prepare();
        }
        catch
        {
            command.Dispose();
            throw;
        }
        _statements[sql] = command;
        return command;
    }

    /// <summary>Disposes every cached command; done before the connection closes.</summary>
    private void DisposeStatements()
    {
        foreach (var command in _statements.Values) command.Dispose();
        _statements.Clear();
    }
}

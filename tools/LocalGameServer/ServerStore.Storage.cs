/*
 * Keeps served files and reads configuration rows over the store's one SQLite connection, holding
 * the lock throughout because the writer thread uses the same connection.
 */
namespace Gymnast.Tools.LocalGameServer;

// The files served under "storage/".
public sealed partial class ServerStore
{
    /// <summary>
    /// Saving to a path already stored replaces its content type and bytes together.
    /// </summary>
    public void SaveFile(string path, string contentType, byte[] data)
    {
        lock (_lock) Exec("INSERT INTO storage (path, content_type, data) VALUES ($p0, $p1, $p2) ON CONFLICT (path) DO UPDATE SET content_type = $p1, data = $p2", path, contentType, data);
    }

    public (string ContentType, byte[] Data)? StoredFile(string path)
    {
        lock (_lock)
        {
            using var select = Command("SELECT content_type, data FROM storage WHERE path = $p0", path);
            using var r = select.ExecuteReader();
            // Null means no row has this path.
            return r.Read() ? (r.GetString(0), (byte[])r.GetValue(1)) : null;
        }
    }
}

// Configuration rows of one table.
public sealed partial class ServerStore
{
    public Dictionary<string, string> ConfigRows(string table)
    {
        // Pairs reads every row and disposes the command before the lock is released.
        lock (_lock) return Pairs(Command("SELECT row_id, data FROM configs WHERE table_name = $p0", table));
    }
}

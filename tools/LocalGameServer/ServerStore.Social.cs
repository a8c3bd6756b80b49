namespace Gymnast.Tools.LocalGameServer;

// Linked social accounts.
public sealed partial class ServerStore
{
    /// <summary>
    /// The player who owns the account of the network, linking it to the given player when nobody does yet; the
    /// sign-in token of that first link (when there is one) is kept as the account's proof.
    /// </summary>
    public long LinkAccount(string network, string userId, long playerId, string? socialToken = null)
    {
        lock (_lock)
        {
            if (Exec("INSERT OR IGNORE INTO social_links (network, user_id, player_id) VALUES ($p0, $p1, $p2)", network, userId, playerId) > 0) ProfileChanged(playerId);
            long owner = Scalar("SELECT player_id FROM social_links WHERE network = $p0 AND user_id = $p1", network, userId);
            if (owner == playerId && !string.IsNullOrEmpty(socialToken))
                Exec("INSERT OR IGNORE INTO social_proofs (network, user_id, token_hash) VALUES ($p0, $p1, $p2)", network, userId, Hash(socialToken));
            return owner;
        }
    }

    /// <summary>The networks and account ids linked to the player.</summary>
    public Dictionary<string, string> LinkedAccounts(long playerId)
    {
        lock (_lock) return Pairs(Command("SELECT network, user_id FROM social_links WHERE player_id = $p0", playerId));
    }
}

// Friends and requests between them.
public sealed partial class ServerStore
{
    public List<long> PlayerIds()
    {
        lock (_lock)
        {
            using var select = Command("SELECT id FROM players ORDER BY id");
            using var r = select.ExecuteReader();
            var ids = new List<long>();
            while (r.Read()) ids.Add(r.GetInt64(0));
            return ids;
        }
    }

    /// <summary>Stores a list-state row of the player, moving its stamp only when its text changed.</summary>
    public void SaveListRow(long playerId, string table, string rowId, string data)
    {
        lock (_lock) Exec("INSERT INTO list_states (player_id, table_name, row_id, data, updated) VALUES ($p0, $p1, $p2, $p3, $p4) "
            + "ON CONFLICT (player_id, table_name, row_id) DO UPDATE SET data = $p3, updated = $p4 WHERE data <> $p3", playerId, table, rowId, data, Now);
    }

    /// <summary>The player's list-state rows of a table, by row id.</summary>
    public Dictionary<string, string> ListRows(long playerId, string table)
    {
        lock (_lock) return Pairs(Command("SELECT row_id, data FROM list_states WHERE player_id = $p0 AND table_name = $p1", playerId, table));
    }
}

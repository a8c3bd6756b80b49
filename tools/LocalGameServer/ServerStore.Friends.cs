using Microsoft.Data.Sqlite;

namespace Gymnast.Tools.LocalGameServer;

// What a player's friend rows are made from, and which of them are new to her. Each player carries the number of
// her last change that friends see (profile_seq, from one counter), and each player the highest such number her
// rows were built up to (friends_seq): a download rebuilds only the rows of friends who changed since.
public sealed partial class ServerStore
{
    /// <summary>The records a friend row shows: the name and picture, and the progress.</summary>
    public const string SocialState = "socialState", ProgressState = "progressState";

    private static readonly string[] ProfileStates = { SocialState, ProgressState };

    private long _profileSeq;

    /// <summary>What a friend row is made from: the friend's two records (null when missing) and linked accounts.</summary>
    public sealed record FriendProfile(long Id, string? Social, string? Progress, IReadOnlyDictionary<string, string> Accounts);

    /// <summary>
    /// Friends who changed since the player's rows were built: their profiles, how far the rows reached before
    /// (<paramref name="Since"/>) and how far they reach with these (<paramref name="Seen"/>).
    /// </summary>
    public sealed record FriendChanges(List<FriendProfile> Changed, long Since, long Seen);

    /// <summary>The other players whose rows the player has not seen since they changed.</summary>
    public FriendChanges ChangedFriends(long playerId)
    {
        lock (_lock)
        {
            long seen = Scalar("SELECT friends_seq FROM players WHERE id = $p0", playerId);
            if (seen >= _profileSeq) return new FriendChanges(new List<FriendProfile>(), seen, seen);
            var accounts = new Dictionary<long, Dictionary<string, string>>();
            using (var links = Command("SELECT l.player_id, l.network, l.user_id FROM social_links l JOIN players p ON p.id = l.player_id WHERE p.id <> $p0 AND p.profile_seq > $p1", playerId, seen))
            using (var r = links.ExecuteReader())
                while (r.Read())
                {
                    if (!accounts.TryGetValue(r.GetInt64(0), out var linked)) accounts[r.GetInt64(0)] = linked = new Dictionary<string, string>(StringComparer.Ordinal);
                    linked[r.GetString(1)] = r.GetString(2);
                }
            var changed = new List<FriendProfile>();
            using (var select = Command("SELECT p.id, s.data, g.data FROM players p LEFT JOIN states s ON s.player_id = p.id AND s.state_id = $p2 "
                + "LEFT JOIN states g ON g.player_id = p.id AND g.state_id = $p3 WHERE p.id <> $p0 AND p.profile_seq > $p1 ORDER BY p.id", playerId, seen, SocialState, ProgressState))
            using (var r = select.ExecuteReader())
                while (r.Read())
                {
                    long id = r.GetInt64(0);
                    changed.Add(new FriendProfile(id, r.IsDBNull(1) ? null : r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2),
                        accounts.GetValueOrDefault(id) ?? new Dictionary<string, string>()));
                }
            return new FriendChanges(changed, seen, _profileSeq);
        }
    }

    /// <summary>
    /// Stores the player's friend rows made from the changes, in one transaction; a row's stamp moves only when its
    /// text changed. Nothing is stored when another download of hers stored rows meanwhile: those may be newer, and
    /// what these held that they lack is still ahead of how far hers reach.
    /// </summary>
    public void SaveFriendRows(long playerId, string table, FriendChanges changes, IReadOnlyList<(string RowId, string Data)> rows)
    {
        if (rows.Count == 0) return;
        lock (_lock)
        {
            using var tx = _db.BeginTransaction();
            if (Exec(tx, "UPDATE players SET friends_seq = $p2 WHERE id = $p0 AND friends_seq = $p1", playerId, changes.Since, changes.Seen) == 0) return;
            long now = Now;
            foreach (var (rowId, data) in rows) PutListRow(tx, playerId, table, rowId, data, now);
            tx.Commit();
        }
    }

    private void ProfileChanged(SqliteTransaction? tx, long playerId)
    {
        using var command = Command("UPDATE players SET profile_seq = $p1 WHERE id = $p0", playerId, ++_profileSeq);
        command.Transaction = tx;
        command.ExecuteNonQuery();
    }

    /// <summary>A database from before friend rows were built by change gets the two numbers; every player's rows are rebuilt once.</summary>
    private void AddFriendColumns()
    {
        if (Scalar("SELECT count(*) FROM pragma_table_info('players')") == 0 || Scalar("SELECT count(*) FROM pragma_table_info('players') WHERE name = 'profile_seq'") > 0) return;
        Exec("ALTER TABLE players ADD COLUMN profile_seq INTEGER NOT NULL DEFAULT 1");
        Exec("ALTER TABLE players ADD COLUMN friends_seq INTEGER NOT NULL DEFAULT 0");
    }
}

namespace Gymnast.Tools.LocalGameServer;

// What friend rows are made from. Each player carries the time of her last change that friends see
// (profile_updated: made, her name or progress uploaded, an account linked); a download makes rows only for the
// friends who changed since the one before, and nothing of them is stored.
public sealed partial class ServerStore
{
    /// <summary>The records a friend row shows: the name and picture, and the progress.</summary>
    public const string SocialState = "socialState", ProgressState = "progressState";

    private static readonly string[] ProfileStates = { SocialState, ProgressState };

    /// <summary>What a friend row is made from: the friend's two records (null when missing) and linked accounts.</summary>
    public sealed record FriendProfile(long Id, string? Social, string? Progress, IReadOnlyDictionary<string, string> Accounts);

    /// <summary>
    /// The other players who changed at or after the time (ms). A change in the very millisecond of a download's
    /// stamp may come after its read, so that millisecond is asked for again by the next.
    /// </summary>
    public List<FriendProfile> FriendsChangedSince(long playerId, long since)
    {
        lock (_lock)
        {
            var accounts = new Dictionary<long, Dictionary<string, string>>();
            using (var links = Command("SELECT l.player_id, l.network, l.user_id FROM social_links l JOIN players p ON p.id = l.player_id WHERE p.id <> $p0 AND p.profile_updated >= $p1", playerId, since))
            using (var r = links.ExecuteReader())
                while (r.Read())
                {
                    if (!accounts.TryGetValue(r.GetInt64(0), out var linked)) accounts[r.GetInt64(0)] = linked = new Dictionary<string, string>(StringComparer.Ordinal);
                    linked[r.GetString(1)] = r.GetString(2);
                }
            var changed = new List<FriendProfile>();
            using (var select = Command("SELECT p.id, s.data, g.data FROM players p LEFT JOIN states s ON s.player_id = p.id AND s.state_id = $p2 "
                + "LEFT JOIN states g ON g.player_id = p.id AND g.state_id = $p3 WHERE p.id <> $p0 AND p.profile_updated >= $p1 ORDER BY p.id", playerId, since, SocialState, ProgressState))
            using (var r = select.ExecuteReader())
                while (r.Read())
                {
                    long id = r.GetInt64(0);
                    changed.Add(new FriendProfile(id, r.IsDBNull(1) ? null : r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2),
                        accounts.GetValueOrDefault(id) ?? new Dictionary<string, string>()));
                }
            return changed;
        }
    }

    private void ProfileChanged(long playerId) => Exec("UPDATE players SET profile_updated = $p1 WHERE id = $p0", playerId, Now);

    /// <summary>
    /// A database from before friend rows were made at download time gets the players' change times, and loses the
    /// stored rows: every device already holds them, and a fresh one is sent every friend.
    /// </summary>
    private void AddProfileStamps()
    {
        if (Scalar("SELECT count(*) FROM pragma_table_info('players')") == 0 || Scalar("SELECT count(*) FROM pragma_table_info('players') WHERE name = 'profile_updated'") > 0) return;
        using var change = Begin();
        Exec("ALTER TABLE players ADD COLUMN profile_updated INTEGER NOT NULL DEFAULT 0");
        if (Scalar("SELECT count(*) FROM sqlite_master WHERE name = 'list_states'") > 0) Exec("DELETE FROM list_states WHERE table_name = 'relationship_state'");
        change.Commit();
    }
}

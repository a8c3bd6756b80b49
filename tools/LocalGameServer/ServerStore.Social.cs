namespace Gymnast.Tools.LocalGameServer;

// Linked social accounts.
public sealed partial class ServerStore
{
    /// <summary>The player who owns the account of the network, linking it to the given player when nobody does yet.</summary>
    public long LinkAccount(string network, string userId, long playerId)
    {
        lock (_lock)
        {
            Exec("INSERT OR IGNORE INTO social_links (network, user_id, player_id) VALUES ($p0, $p1, $p2)", network, userId, playerId);
            return Scalar("SELECT player_id FROM social_links WHERE network = $p0 AND user_id = $p1", network, userId);
        }
    }

    /// <summary>The networks and account ids linked to the player.</summary>
    public Dictionary<string, string> LinkedAccounts(long playerId)
    {
        lock (_lock) return Pairs(Command("SELECT network, user_id FROM social_links WHERE player_id = $p0", playerId));
    }
}

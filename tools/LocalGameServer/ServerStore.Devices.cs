using System.Security.Cryptography;
using System.Text;

namespace Gymnast.Tools.LocalGameServer;

// Which devices may log in as a player. Keys and sign-in tokens are kept only as hashes.
public sealed partial class ServerStore
{
    /// <summary>
    /// True when the device may log in as the player: its key is one the player is bound to, or the player is bound
    /// to none yet, and then is bound to this one.
    /// </summary>
    public bool AdmitDevice(long playerId, string deviceKey)
    {
        if (deviceKey.Length == 0) return false;
        lock (_lock)
        {
            if (Scalar("SELECT count(*) FROM device_keys WHERE player_id = $p0", playerId) == 0)
            {
                BindDevice(playerId, deviceKey);
                return true;
            }
            return Scalar("SELECT count(*) FROM device_keys WHERE player_id = $p0 AND key_hash = $p1", playerId, Hash(deviceKey)) > 0;
        }
    }

    /// <summary>Lets every device of one player log in as another too (a device that proved the other's account).</summary>
    public void ShareDevices(long fromPlayer, long toPlayer)
    {
        lock (_lock) Exec("INSERT OR IGNORE INTO device_keys (player_id, key_hash) SELECT $p1, key_hash FROM device_keys WHERE player_id = $p0", fromPlayer, toPlayer);
    }

    /// <summary>True when the sign-in token is the one the account was first linked with.</summary>
    public bool ProvesAccount(string network, string userId, string socialToken)
    {
        if (socialToken.Length == 0) return false;
        lock (_lock) return Scalar("SELECT count(*) FROM social_proofs WHERE network = $p0 AND user_id = $p1 AND token_hash = $p2", network, userId, Hash(socialToken)) > 0;
    }

    private void BindDevice(long playerId, string deviceKey)
        => Exec("INSERT OR IGNORE INTO device_keys (player_id, key_hash) VALUES ($p0, $p1)", playerId, Hash(deviceKey));

    private static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}

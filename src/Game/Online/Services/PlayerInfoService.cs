using System.Globalization;
using Gymnast.Util.Settings;

namespace Gymnast.Online;

/// <summary>The player's id on the game server, as model sync stored it; "0" while the device has none.</summary>
public class PlayerInfoService
{
    public string PlayerId => OVPlayerPrefs.GetValue(ConnectionHandler.PlayerIdKey, "0");

    /// <summary>The id as a number; 0 for an id that is not a decimal integer.</summary>
    public long NumericalPlayerId =>
        long.TryParse(PlayerId, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long id) ? id : 0;
}

using System.Globalization;
using Gymnast.Presentation;

namespace Gymnast.Performance;

/// <summary>One suggested song of the streaming service, with its id by country code.</summary>
public class GameMusicSongData
{
#pragma warning disable IDE1006
    public string trackName = "";
    public string artist = "";
    public long artistId = -1;
    public string artwork = "";
    public Dictionary<string, long> trackIds = [];
#pragma warning restore IDE1006

    /// <summary>The song's id in the country: under the code as given, in lower case or in upper case; -1 for none.</summary>
    public long GetSongIdInCountry(string countryCode)
    {
        var ids = trackIds ?? [];
        if (ids.TryGetValue(countryCode, out long id)) return id;
        if (ids.TryGetValue(countryCode.ToLowerInvariant(), out id)) return id;
        return ids.TryGetValue(countryCode.ToUpperInvariant(), out id) ? id : -1;
    }

    public bool isAvaliableInCountry(string countryCode) => GetSongIdInCountry(countryCode) > 0;

    /// <summary>The song as the music service knows it in the country; null when it has no id there.</summary>
    public MusicSongInfo? ToSongInfo(string countryCode)
    {
        long id = GetSongIdInCountry(countryCode);
        if (id < 0) return null;
        var info = MusicSongInfo.Create(id.ToString(CultureInfo.InvariantCulture), true);
        info.Artist = artist;
        info.Title = trackName;
        return info;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[GameMusicSongData]: songName={0}, artist={1}", trackName, artist);
}

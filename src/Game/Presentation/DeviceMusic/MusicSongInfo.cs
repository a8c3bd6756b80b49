using System.Globalization;

namespace Gymnast.Presentation;

/// <summary>A song picked from the device's library or from the streaming service.</summary>
public sealed class MusicSongInfo
{
    public bool IsSongFromAppleMusic { get; set; }

    public string? SongId { get; set; }

    public string? Title { get; set; }

    public string? Artist { get; set; }

    public string? ArtworkUrl { get; set; }

    /// <summary>A record that knows only the song's id and where it came from.</summary>
    public static MusicSongInfo Create(string songId, bool isAppleMusic) => new() { SongId = songId, IsSongFromAppleMusic = isAppleMusic };

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[MusicSongInfo: IsSongFromAppleMusic={0}, SongId={1}, Title={2}, Artist={3}, ArtworkUrl={4}]",
        IsSongFromAppleMusic, SongId, Title, Artist, ArtworkUrl);
}

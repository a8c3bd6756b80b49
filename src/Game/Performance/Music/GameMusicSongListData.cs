namespace Gymnast.Performance;

/// <summary>The built-in list of suggested songs.</summary>
public class GameMusicSongListData
{
#pragma warning disable IDE1006
    public List<GameMusicSongData> songs = [];
#pragma warning restore IDE1006
}

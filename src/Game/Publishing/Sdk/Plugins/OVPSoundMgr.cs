namespace Gymnast.Publishing;

/// <summary>The plug-in's own music-pause table: the music may play again once no caller still pauses it.</summary>
public sealed class OVPSoundMgr
{
    private readonly Dictionary<OVPMusicPauseCaller, bool> _pauses = new();

    /// <summary>Records the caller's wish; raises the core's music event on a pause, or on a release when nobody pauses any more.</summary>
    public void PauseGameMusic(bool pause, OVPMusicPauseCaller caller)
    {
        _pauses[caller] = pause;
        if (pause || !_pauses.ContainsValue(true)) OVPCore.RaisePauseGameMusic(pause);
    }
}

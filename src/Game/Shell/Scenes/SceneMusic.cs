using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>Starts a scene's background music from the game's audio table.</summary>
public static class SceneMusic
{
    public static void Play(ZuvoSceneID scene)
    {
        if (ZuvoAudio.Instance.Data is GameAudioData table) ZuvoAudio.PlayBgMusic(table.GetSceneBgMusicID(scene));
    }
}

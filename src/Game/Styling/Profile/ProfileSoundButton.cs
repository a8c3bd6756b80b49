/*
 * Adds to the shared sound button a restart of the map scene's music when a click leaves sound on.
 */
using Gymnast.GameFramework;

namespace Gymnast.Styling;

/// <summary>The profile card's sound switch: switched on, the map's music starts again.</summary>
public class ProfileSoundButton : ZuvoScoundButton
{
#pragma warning disable IDE1006
    public IZuvoAudioData? audioData { get; set; }
    public GameAudioData? gameAudioData;
#pragma warning restore IDE1006

    protected override void Start()
    {
        base.Start();
        audioData ??= ZuvoRoot.TryGetInstance<IZuvoAudioData>();
        gameAudioData = audioData as GameAudioData;
    }

    public override void OnClick()
    {
        base.OnClick();
        // IsOn is read after the base click, and audio data of another type leaves the field null,
        // so no music starts.
        if (ZuvoAudio.IsOn && gameAudioData is not null) ZuvoAudio.PlayBgMusic(gameAudioData.GetSceneBgMusicID(ZuvoSceneID.Map));
    }
}

using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Silences every sound of the game (true) or lets it sound again (false), as the publishing side asks.</summary>
public class ZuvoAudioMuteCommand : Command
{
#pragma warning disable IDE1006
    [Inject] public bool mute { get; set; }
#pragma warning restore IDE1006

    public override void Execute() => ZuvoAudio.MuteAll(mute);
}

using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Stand-in for the music-pause command until the audio facade lands: the wish is heard and dropped.</summary>
public class ZuvoAudioMuteCommand : Command
{
    public override void Execute() { }
}

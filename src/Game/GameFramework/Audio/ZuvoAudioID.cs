namespace Gymnast.GameFramework;

/// <summary>Stand-in for the audio facade's sound ids until the game framework lands.</summary>
public enum ZuvoAudioID
{
    None = 0,
    GeneralButton = 1,
}

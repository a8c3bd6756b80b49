namespace Gymnast.Online;

/// <summary>Whether a match player plays on this device.</summary>
public enum PlayerType
{
    Local = 0,
    Remote = 1,
}

namespace Gymnast.Presentation;

/// <summary>The player's permission for the device's music library.</summary>
public enum MusicStatus
{
    NotDetermined = 0,
    Denied = 1,
    Restricted = 2,
    Authorized = 3,
}

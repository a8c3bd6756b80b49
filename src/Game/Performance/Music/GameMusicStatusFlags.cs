namespace Gymnast.Performance;

/// <summary>What the game knows of the player's own music: library access, streaming access, subscription, country.</summary>
[Flags]
public enum GameMusicStatusFlags
{
    None = 0,
    LocalLibraryAuthorization = 1,
    AppleMusicAuthorization = 2,
    AppleMusicSubscription = 4,
    AppleMusicCountryCode = 8,
}

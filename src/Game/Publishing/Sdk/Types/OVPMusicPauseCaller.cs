namespace Gymnast.Publishing;

/// <summary>Who asks the plug-in to pause the music.</summary>
public enum OVPMusicPauseCaller
{
    INTERSTITIAL = 0,
    REWARDED_ADS = 1,
    BANNERS = 2,
    OPEN_ADS = 3,
    REWARDED_INTER = 4,
}

namespace Gymnast.Online;

/// <summary>How model sync runs: uploads every few seconds, only when asked, or not at all.</summary>
public enum SyncType
{
    Continuous = 0,
    OnDemand = 1,
    Off = 2,
}

namespace Gymnast.Presentation;

/// <summary>Progress of the expansion-file download as the download service reports it; all zero until first read.</summary>
public sealed class DownloadProgressInfo
{
    /// <summary>Bytes to download.</summary>
    public long OverallTotal;

    /// <summary>Bytes downloaded so far.</summary>
    public long OverallProgress;

    /// <summary>Time left, in the service's own unit.</summary>
    public long TimeRemaining;

    /// <summary>Current speed, in the service's own unit.</summary>
    public float CurrentSpeed;
}

namespace Gymnast.Presentation;

/// <summary>Display texts of the download states.</summary>
public static class OBBDownloadStateExcention
{
    private const string Starting = "Starting...";

    // Indexed by state number; 15 is a number the service does not use, so it reads like an unknown state.
    private static readonly string[] Texts =
    {
        Starting,
        "Waiting for download to start",
        "Looking for resources to download",
        "Connecting to the download server",
        "Downloading resources",
        "Download finished",
        "Download paused because no network is available",
        "Download paused",
        "Download paused because wifi is disabled",
        "Download paused because wifi is unavailable",
        "Download paused because wifi is disabled",
        "Download paused because wifi is unavailable",
        "Download paused because you are roaming",
        "Download paused. Test a website in browser",
        "Download paused because the external storage is unavailable",
        Starting,
        "Download failed because the resources could not be found",
        "Download failed because the external storage is full",
        "Download cancelled",
        "Download failed",
    };

    /// <summary>The text shown for a state; "Starting..." for any number outside the table.</summary>
    public static string GetOBBDownloadStateStr(this OBBDownloadState state)
    {
        int index = (int)state;
        return index >= 0 && index < Texts.Length ? Texts[index] : Starting;
    }
}

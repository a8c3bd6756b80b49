namespace Gymnast.Presentation;

/// <summary>Finds the expansion files and drives the store's download client for them.</summary>
public interface IGooglePlayObbDownloader
{
    /// <summary>The folder of this application's expansion files, or null when the shared storage is not mounted.</summary>
    string? GetExpansionFilePath();

    /// <summary>The path of the main expansion file when it exists, else null.</summary>
    string? GetMainOBBPath();

    /// <summary>The path of the patch expansion file when it exists, else null.</summary>
    string? GetPatchOBBPath();

    /// <summary>Starts the download client, once.</summary>
    void FetchOBB();

    /// <summary>The download's progress as last read from the client; zeros before there is one.</summary>
    DownloadProgressInfo GetDownloadProgressInfo();

    void OnAppResume();

    void OnAppStop();

    void OnResumeDownload(bool pIsNoWifi);

    void OnPauseDownload();

    void OnAbortDownload();

    /// <summary>The client's state, <see cref="OBBDownloadState.STATE_NONE"/> without a client or when it cannot be read.</summary>
    OBBDownloadState GetDownloadState();

    /// <summary>Whether the client has finished; false without a client or when it cannot be read.</summary>
    bool GetIsFinish();

    /// <summary>Aborts the download and releases the client; a later <see cref="FetchOBB"/> makes a new one.</summary>
    void Destory();
}

namespace Gymnast.Debugging;

/// <summary>The build's version-control facts, as the build writes them to "zuvo_vcsinfo.json".</summary>
public sealed class ZuvoVCSInfo
{
    public string CommitId { get; set; } = "";

    /// <summary>When the build was made, universal time, "dd-MM-yyyy HH:mm".</summary>
    public string LoadTime { get; set; } = "";
}

using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Model sync with the game server.</summary>
public interface ISyncService
{
    /// <summary>The highest progress value the player reached, as the database keeps it.</summary>
    int GetMaxProgress();

    /// <summary>Keeps a new progress value; a lower one than the stored value is ignored.</summary>
    void ReportMaxProgress(int maxProgress);

    /// <summary>Uploads the changed records now (on-demand sync only).</summary>
    void SyncData();

    /// <summary>Asks the server for its time; the answer sets <see cref="ServerTime"/>.</summary>
    void GetServerTime();

    /// <summary>A promise resolved once: at once when no connection is attempted, else on the first download or when the start-up wait ends.</summary>
    IPromise TryConnectToServer();
}

using Gymnast.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Performance;

/// <summary>
/// What the gym asks of the game shell: the game record's counters and story id, and the first-time flow's steps.
/// Kept in one place so the gym reads and writes the shell's records through a single seam.
/// </summary>
public static class GymShell
{
    /// <summary>The record key counting finished gym games (the scene's name).</summary>
    public const string GymKey = "Gym";

    private static GameRecordStateModel? Record => ZuvoRoot.TryGetInstance<GameRecordStateModel>();

    public static int GetInt(string key) => Record?.GetInt(key) ?? 0;

    /// <summary>Adds one to a record counter (saving the record).</summary>
    public static void Increment(string key) => Record?.SetData(key, GetInt(key) + 1);

    /// <summary>The current story of the first-time flow.</summary>
    public static int CurStoryID => Record?.CurStoryID ?? 0;

    /// <summary>Starts the first-time flow's next step when its conditions hold; true when one started.</summary>
    public static Func<bool> ProcessFTUE { get; set; } = static () => false;

    /// <summary>Saves the first-time flow's resume point.</summary>
    public static Action ToNextStep { get; set; } = static () => { };

    /// <summary>Forgets installed flow steps (tests).</summary>
    public static void Reset()
    {
        ProcessFTUE = static () => false;
        ToNextStep = static () => { };
    }
}

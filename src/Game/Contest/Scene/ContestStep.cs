namespace Gymnast.Contest;

/// <summary>The steps of the contest scene's step machine.</summary>
public enum ContestStep
{
    None = 0,
    Start = 1,
    SelectTournament = 2,
    DesignStage = 3,
    DesignDance = 4,
    PlayDance = 5,
    SaveVideo = 6,
    ViewVideo = 7,
    ShowFinalScore = 8,
    GetPride = 9,
    /// <summary>Kept for the value's sake; no control dispatches it and the scene does nothing on it.</summary>
    ShowStore = 10,
}

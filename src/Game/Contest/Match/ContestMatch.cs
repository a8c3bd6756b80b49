using Gymnast.Engine;
using Gymnast.Shell;

namespace Gymnast.Contest;

/// <summary>
/// The rules of one contest match: which round and match she plays, the scores of both sides, the bracket's advance
/// with the other countries' matches, and the booking of the result into the career and the records, at most once.
/// </summary>
public sealed class ContestMatch
{
    public const int FirstContestStyle = 82, FirstContestFitness = 69, FirstContestFloor = 85;
    public static readonly int[] FirstContestPlayer = { FirstContestStyle, FirstContestFitness, FirstContestFloor };
    public static readonly int[] FirstContestRival = { 80, 74, 81 };

    private readonly ContestData contestData;
    private readonly CareerDataStateModel? career;
    private readonly GameGlobalData? global;
    private readonly GameRecordStateModel? record;
    private readonly ProgressData? progress;

    public ContestMatch(ContestData contestData, CareerDataStateModel? career, GameGlobalData? global, GameRecordStateModel? record, ProgressData? progress)
    {
        this.contestData = contestData;
        this.career = career;
        this.global = global;
        this.record = record;
        this.progress = progress;
    }

#pragma warning disable IDE1006
    public TournamentInfo? curRaceInfo;
    public int inRoundIndex;
#pragma warning restore IDE1006
    public bool CanClearStar;
    public bool HaveCalculateScore;
    public bool HaveUpdate;

    /// <summary>Her three scores and the rival's, Style, Fitness and Floor.</summary>
    public int[] PlayerScores { get; private set; } = new int[3];
    public int[] RivalScores { get; private set; } = new int[3];

    /// <summary>Raised with a country's lower-case code each time the ranking credits it; the world ranking by default.</summary>
    public Action<string> CreditCountry { get; set; } = code => RankCharacterDataView.Instance.AddScoreForAICountry(code);

    /// <summary>The current round is the latest that has matches; her match is its first. False when the career has no tournament in race.</summary>
    public bool SetCurRoundCountryInfo()
    {
        var tournament = career?.CurrentSelectTournamet;
        if (tournament is null) return false;
        (inRoundIndex, var list) = tournament.Round3Info.Count > 0 ? (3, tournament.Round3Info)
            : tournament.Round2Info.Count > 0 ? (2, tournament.Round2Info)
            : (1, tournament.Round1Info);
        if (list.Count == 0) return false;
        curRaceInfo = list[0];
        contestData.CurrentRaceInfo = curRaceInfo;
        contestData.RoundNum = inRoundIndex;
        contestData.CurrentSelectTournamet = tournament.Clone();
        return true;
    }

    /// <summary>
    /// Decides the round and both sides' scores. Her very first contest is always won, 82/69/85 to 80/74/81; later
    /// the rival's scores lie 2 to 9 below hers when she wins, above when she loses, within 0 to 100.
    /// </summary>
    public void DecideScores()
    {
        // A seeded run draws each match from a fresh seed of its own, so the draws made for the show before it (poses,
        // roses, flags) do not move the result: the same seed and choices give the same match.
        if (RandomSource.IsSeeded) RandomSource.InitState(GameFramework.ZVRandom.GetRandomSeed());
        string rival = curRaceInfo?.country2?.countryCode ?? "";
        bool failed = career?.CurrentSelectTournamet?.HaveFailled ?? false;
        contestData.ThisRoundWin = global?.CalculateIsWin(rival, failed) ?? true;
        if (contestData.FirstTimeFlowFinished)
        {
            var kinds = new[] { ScoreType.Style, ScoreType.Fiteness, ScoreType.Floor };
            PlayerScores = kinds.Select(k => global?.GetScore(k) ?? 60).ToArray();
            int sign = contestData.ThisRoundWin ? -1 : 1;
            RivalScores = PlayerScores.Select(s => Math.Clamp(s + sign * RandomSource.Range(2, 10), 0, 100)).ToArray();
        }
        else
        {
            PlayerScores = (int[])FirstContestPlayer.Clone();
            RivalScores = (int[])FirstContestRival.Clone();
            contestData.ThisRoundWin = true;
        }
        if (global is not null)
        {
            global.ContestScores[ScoreType.Style] = PlayerScores[0];
            global.ContestScores[ScoreType.Fiteness] = PlayerScores[1];
            global.ContestScores[ScoreType.Floor] = PlayerScores[2];
        }
    }

    /// <summary>Advances the bracket after her match: the other matches of the round are decided at random and the next round is drawn, or the final names the winner.</summary>
    public void CalculateTournamentRound()
    {
        var tournament = career?.CurrentSelectTournamet;
        if (tournament is null || curRaceInfo is null) return;
        var list = inRoundIndex switch { 3 => tournament.Round3Info, 2 => tournament.Round2Info, _ => tournament.Round1Info };
        List<TournamentInfo>? next = inRoundIndex switch { 1 => tournament.Round2Info, 2 => tournament.Round3Info, _ => null };
        bool won = contestData.ThisRoundWin;
        contestData.IsFinalRound = next is null || list.Count == 1;
        contestData.ThisRoundWinner = won ? curRaceInfo.country1 : curRaceInfo.country2;
        if (contestData.IsFinalRound)
        {
            tournament.Winner = contestData.ThisRoundWinner;
            Credit(contestData.ThisRoundWinner);
            list[0].WinnerIndex = won ? 1 : 2;
        }
        else
        {
            for (int i = 0; i + 1 < list.Count; i += 2)
            {
                var match = new TournamentInfo();
                if (i == 0)
                {
                    match.country1 = contestData.ThisRoundWinner;
                    list[0].WinnerIndex = won ? 1 : 2;
                    if (!won) Credit(list[0].country2);
                }
                else match.country1 = DecideAtRandom(list[i]);
                match.country2 = DecideAtRandom(list[i + 1]);
                next!.Add(match);
            }
        }
        career!.UpdateCurrentTournameData(tournament);
        contestData.CurrentSelectTournamet = tournament.Clone();
        UpdateTournamentData();
    }

    /// <summary>
    /// Plays the rest of the tournament in race out at random: with the semi-finals drawn and no final yet, the final
    /// is drawn from a random side of each semi-final; then a random side of the last round's first match wins it.
    /// </summary>
    public void ComplementedTournamentInfo()
    {
        var tournament = career?.CurrentSelectTournamet;
        if (tournament is null) return;
        if (tournament.Round3Info.Count == 0 && tournament.Round2Info.Count == 2)
            tournament.Round3Info.Add(new TournamentInfo { country1 = RandomSide(tournament.Round2Info[0]), country2 = RandomSide(tournament.Round2Info[1]) });
        var last = new[] { tournament.Round3Info, tournament.Round2Info, tournament.Round1Info }.FirstOrDefault(r => r.Count > 0);
        if (last is null) return;
        tournament.Winner = RandomSide(last[0]);
        career!.UpdateCurrentTournameData(tournament);
    }

    private static CountryInfo? RandomSide(TournamentInfo match) => RandomSource.Range(1, 3) == 1 ? match.country1 : match.country2;

    private CountryInfo? DecideAtRandom(TournamentInfo match)
    {
        match.WinnerIndex = RandomSource.Range(1, 3);
        var winner = match.WinnerIndex == 1 ? match.country1 : match.country2;
        Credit(winner);
        return winner;
    }

    private void Credit(CountryInfo? country)
    {
        if (country?.countryCode is not { Length: > 0 } code) return;
        EngineConsole.Log($"ContestMatch: ranking credits {code}");
        CreditCountry(code.ToLowerInvariant());
    }

    /// <summary>Books the scored result into the career and the records, once per visit; a debug result books nothing.</summary>
    public void UpdateTournamentData()
    {
        if (!HaveCalculateScore || HaveUpdate) return;
        HaveUpdate = true;
        bool won = contestData.ThisRoundWin;
        int databaseIndex = career?.CurrentSelectTournamet?.TournamentDatabaseIndex ?? -1;
        if (!won || contestData.IsFinalRound) career?.OnCurrentTournamentOver(won);
        if (CanClearStar)
        {
            progress?.CleanSceneFinishStar();
            global?.ClearRvUseState();
        }
        if (won)
        {
            if (record is not null) record.CharacterFans += 1;
            if (contestData.IsFinalRound)
            {
                GameCenterData.Instance.UpdateTrophyDatas(databaseIndex);
                GameCenterData.Instance.SetWinTournamentAchievements();
            }
        }
        LogBooking(won, databaseIndex);
    }

    private void LogBooking(bool won, int databaseIndex)
    {
        string outcome = !won ? "lost, tournament failed" : contestData.IsFinalRound ? "won, tournament won" : "won";
        string rival = curRaceInfo?.country2?.countryCode ?? "?";
        EngineConsole.Log($"ContestMatch: round {inRoundIndex} of tournament {databaseIndex} against {rival} {outcome}, "
            + $"{string.Join('/', PlayerScores)} to {string.Join('/', RivalScores)}; her fans {record?.CharacterFans}");
    }

    /// <summary>The contest's bookkeeping after a scoring: counters, the tutorial's flags and the contest's completion count.</summary>
    public void Finish()
    {
        if (record is null) return;
        record.ShowCompleteTimes += 1;
        record.SetData("Scenes_entered_after_3stars_reached", 0);
        record.SetData("Scenes_completed_after_3stars_reached", 0);
        if (global is not null) global.LastContestWin = contestData.ThisRoundWin;
        record.maxStar = 3;
        var first = career?.CareerTournamentDatas.FirstOrDefault();
        string? name = first is null ? null : contestData.GetTournameInfo(first.TournamentDatabaseIndex).TournamentName;
        record.SetData("ContestName", string.IsNullOrEmpty(name) ? ContestLocalization.Get("txt_tournament_1_1") : name);
        // The tutorial saves where it resumes before the contest is counted.
        Shell.FTUEHooks.ToNextStep();
        record.SetData("Contest", record.GetInt("Contest") + 1);
        EngineConsole.Log($"ContestMatch: contest counted, Contest = {record.GetInt("Contest")}");
    }

    /// <summary>A debug result: the round is decided and the bracket advanced, but nothing is booked.</summary>
    public void DebugResult(bool win)
    {
        contestData.ThisRoundWin = win;
        CalculateTournamentRound();
        HaveCalculateScore = true;
    }
}

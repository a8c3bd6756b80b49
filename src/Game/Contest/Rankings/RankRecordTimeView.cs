using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Contest;

/// <summary>
/// While it lives, records that the game is being played now, at once and again every 300 seconds of game time (so
/// not while the game is paused); the next start turns the time since into the rivals' drift.
/// </summary>
public class RankRecordTimeView : GameView
{
    public const float IntervalSeconds = 300f;

#pragma warning disable IDE1006
    [Inject] public GameTimeRecordStateModel? recordStateModel { get; set; }
#pragma warning restore IDE1006

    protected override void Start()
    {
        base.Start();
        StartRecordTime();
    }

    /// <summary>Starts a further recording loop beside the one its start began.</summary>
    public void StartRecordTime() => StartRoutine(Record());

    private IEnumerator Record()
    {
        while (true)
        {
            if ((recordStateModel ?? ZVTool.GetInstance<GameTimeRecordStateModel>()) is { } record) record.RecordTime = ZVTool.LocalNow();
            yield return new WaitForSeconds(IntervalSeconds);
        }
    }
}

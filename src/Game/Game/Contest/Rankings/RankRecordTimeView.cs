using System.Collections;
using Gymnast.Engine;
using Gymnast.Game.Shell;
using Gymnast.GameFramework;

namespace Gymnast.Game.Contest;

/// <summary>While it lives, records every 300 seconds that the world ranking is being seen now.</summary>
public class RankRecordTimeView : Behaviour
{
    public const float IntervalSeconds = 300f;

    protected override void Start() => StartRoutine(Record());

    private IEnumerator Record()
    {
        while (true)
        {
            if (ZVTool.GetInstance<GameTimeRecordStateModel>() is { } record) record.RecordTime = ZVTool.LocalNow();
            yield return new WaitForSeconds(IntervalSeconds);
        }
    }
}

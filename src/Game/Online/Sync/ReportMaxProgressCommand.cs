using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Reports a newly reached level to model sync as the player's progress; a binding-table row can connect it to a signal.</summary>
public sealed class ReportMaxProgressCommand : GameCommand
{
#pragma warning disable IDE1006
    [Inject] public int levelReached { get; set; }
    [Inject] public ISyncService syncService { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        logger.Log(Tag, "ReportMaxProgressCommand.Execute : reporting max progress for new level reached - " + levelReached);
        syncService.ReportMaxProgress(levelReached);
    }
}

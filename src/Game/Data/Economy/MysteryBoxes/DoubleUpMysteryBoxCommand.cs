using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Grants the prizes of an opened mystery box a second time; each outcome doubles up once, and only when it has prizes.</summary>
public class DoubleUpMysteryBoxCommand : GameCommand
{
    [Inject] public MysteryBoxData mbData { get; set; } = null!;

    [Inject] public CollectGameElementsSignal collectGameElementsSignal { get; set; } = null!;

    public override void Execute()
    {
        if (mbData.rewards is not { Count: > 0 } prizes || mbData.doubledUp)
        {
            logger.LogWarning(Tag, "Nothing to double up: the box granted no prizes or was doubled up already");
            return;
        }
        mbData.doubledUp = true;
        logger.Log(Tag, "Doubling up mystery box prizes");
        collectGameElementsSignal.Dispatch(prizes.CloneAll());
    }
}

using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Runs each time a balance is about to be lowered: the hook where analytics of the economy belong. It reports nothing yet.</summary>
public class CurrencyDecreasingCommand : Command
{
    [Inject] public GameElementData amount { get; set; } = null!;

    public override void Execute() { }
}

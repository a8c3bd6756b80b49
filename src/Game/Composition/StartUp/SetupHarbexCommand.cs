using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Publishing;

namespace Gymnast.Composition;

/// <summary>Waits, retained, until the publishing SDK's core has initialised.</summary>
public sealed class SetupHarbexCommand : GameCommand
{
    [Inject] public IHarbexCoreInitializer CoreInitializer { get; set; } = null!;

    public override void Execute()
    {
        logger.Log(Tag, "Execute");
        Retain();
        CoreInitializer.Init().Then(Release);
    }
}

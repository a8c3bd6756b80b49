using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Composition;

/// <summary>Marks the application's services ready, which lets the application's start-up finish.</summary>
public sealed class InitDoneCommand : Command
{
    public override void Execute()
    {
        if (GameApplication.Registered is { } app) app.WiringServicesInitDone = true;
    }
}

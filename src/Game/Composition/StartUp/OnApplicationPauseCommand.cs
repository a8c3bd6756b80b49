using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Composition;

/// <summary>Notes an application pause on the console.</summary>
public sealed class OnApplicationPauseCommand : Command
{
    public override void Execute() => EngineConsole.Log("OnApplicationPauseCommand -------------------->");
}

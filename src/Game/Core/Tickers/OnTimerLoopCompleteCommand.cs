using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>A command for the end of a countdown loop; it does nothing and no binding uses it.</summary>
public sealed class OnTimerLoopCompleteCommand : Command
{
    public override void Execute() { }
}

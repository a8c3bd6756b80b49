using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>A component that only hosts the routine runner's routines.</summary>
public sealed class RoutineRunnerBehaviour : Behaviour
{
}

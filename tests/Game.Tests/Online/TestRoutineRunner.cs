using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Online;

/// <summary>The context's routine runner without a context: routines on a component of its own object.</summary>
internal sealed class TestRoutineRunner : IRoutineRunner
{
    private readonly RoutineRunnerBehaviour _host = new SceneObject("routines").AddComponent<RoutineRunnerBehaviour>();

    public int Started { get; private set; }

    public Routine StartCoroutine(IEnumerator routine)
    {
        Started++;
        return _host.StartRoutine(routine);
    }

    public void StopCoroutine(Routine routine) => _host.StopRoutine(routine);
}

using System.Collections;
using Gymnast.Core;
using Gymnast.Engine;

namespace Gymnast.Game.Tests.Publishing;

/// <summary>Routines of injected objects, run on an object of their own.</summary>
internal sealed class TestRoutineRunner : IRoutineRunner
{
    private readonly RoutineHost _host = new SceneObject("routines").AddComponent<RoutineHost>();

    public Routine StartCoroutine(IEnumerator routine) => _host.StartRoutine(routine);

    public void StopCoroutine(Routine routine) => _host.StopRoutine(routine);

    private sealed class RoutineHost : Behaviour { }
}

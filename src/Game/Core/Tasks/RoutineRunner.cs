using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Core;

/// <summary>Runs routines on a component it adds to its context's root object; they live as long as that object.</summary>
public class RoutineRunner : IRoutineRunner
{
    private RoutineRunnerBehaviour _host = null!;

#pragma warning disable IDE1006
    [Inject] public ContextView contextView { get; set; } = null!;
#pragma warning restore IDE1006

    [PostConstruct]
    public void AddHost() => _host = contextView.SceneObject.AddComponent<RoutineRunnerBehaviour>();

    public Routine StartCoroutine(IEnumerator routine) => _host.StartRoutine(routine);

    public void StopCoroutine(Routine routine) => _host.StopRoutine(routine);
}

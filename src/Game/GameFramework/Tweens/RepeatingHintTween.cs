using System.Collections;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The frame-stepped hint tweens: their routine restarts whenever the object becomes active and stops when it goes inactive.</summary>
public abstract class RepeatingHintTween : Behaviour
{
    private Routine? _routine;

    /// <summary>The repeating routine.</summary>
    public abstract IEnumerator Play();

    protected override void OnEnable() => _routine = StartRoutine(Play());

    protected override void OnDisable() => Stop();

    /// <summary>Stops the routine only.</summary>
    public void Stop()
    {
        StopRoutine(_routine);
        _routine = null;
    }
}

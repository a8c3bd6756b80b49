using System.Collections;
using Gymnast.Engine;

namespace Gymnast.GameFramework;

/// <summary>The screen a scene switch plays over: an animation in before the old scene goes and one out once the new one is there.</summary>
public abstract class ZuvoSceneTransitionBase : Behaviour
{
    /// <summary>Ends when the transition in is over.</summary>
    public virtual IEnumerator TransitionInAsync() { yield break; }

    /// <summary>Ends when the transition out is over.</summary>
    public virtual IEnumerator TransitionOutAsync() { yield break; }

    public void TransitionIn(Action? end) => StartRoutine(ZuvoWait.WaitForYield(TransitionInAsync(), end));

    public void TransitionOut(Action? end) => StartRoutine(ZuvoWait.WaitForYield(TransitionOutAsync(), end));
}

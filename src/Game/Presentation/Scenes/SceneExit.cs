using System.Collections;
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Base of scene exits: the routine activates the exit and ends once a subclass has set <see cref="_done"/>.</summary>
public abstract class SceneExit : Behaviour, ISceneExit
{
    protected bool _active;
    protected bool _done;

    public virtual Func<IEnumerator> ExitSequence => _ExitSequence;

    /// <summary>True once the exit has been activated.</summary>
    public bool IsActive => _active;

    protected virtual IEnumerator _ExitSequence()
    {
        _active = true;
        OnActivate();
        while (!_done) yield return null;
    }

    protected virtual void OnActivate() { }
}

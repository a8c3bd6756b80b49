using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Base of scene entries: subclasses set <see cref="_done"/> when their work is over.</summary>
public abstract class SceneEntry : Behaviour, ISceneEntry
{
    protected bool _done;

    public virtual bool Done => _done;
}

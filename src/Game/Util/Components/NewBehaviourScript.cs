using Gymnast.Engine;

namespace Gymnast.Util.Components;

/// <summary>An empty behaviour with no settings; its start and per-frame steps do nothing.</summary>
public class NewBehaviourScript : Behaviour
{
    protected override void Start() { }

    protected override void Update() { }
}

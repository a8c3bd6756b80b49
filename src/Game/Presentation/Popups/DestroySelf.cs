using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Destroys the object it sits on, for a button or an animation event in a template.</summary>
public class DestroySelf : Behaviour
{
    public void KillPopup() => Destroy(SceneObject);
}

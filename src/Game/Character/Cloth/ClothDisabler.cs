using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Removes every cloth on an active object of the loaded scenes, each frame.</summary>
public class ClothDisabler : Behaviour
{
    protected override void Update()
    {
        foreach (var cloth in SceneObject.FindAll<Cloth>()) Destroy(cloth);
    }
}

using Gymnast.Engine;

namespace Gymnast.Util.Components;

/// <summary>Destroys its object once the watched particle effect has finished or been stopped.</summary>
public class ParticleAutoDestory : Behaviour
{
    /// <summary>The effect to watch; the particle system on the same object when left unset.</summary>
    public ParticleSystem? effect;

    protected override void Start()
    {
        if (!IsAlive(effect)) effect = GetComponent<ParticleSystem>();
    }

    protected override void Update()
    {
        if (!IsAlive(effect)) return;
        if (!effect.IsAlive(withChildren: true) || !effect.IsPlaying) Destroy(SceneObject);
    }
}

namespace Gymnast.Engine;

/// <summary>A component beside a colliding particle system, told once a step about each object its particles hit.</summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(SceneObject other);
}

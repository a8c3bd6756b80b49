using Gymnast.Engine;

namespace Gymnast.Styling;

/// <summary>Marks a clear-zone particle effect with the face zone it celebrates.</summary>
public sealed class MakeUpParticleClearTag : Behaviour
{
#pragma warning disable IDE1006
    public MakeupClearTag m_tag;
#pragma warning restore IDE1006

    public ParticleSystem? Particle => GetComponent<ParticleSystem>();
}

using Gymnast.Character;
using Gymnast.Engine;

namespace Gymnast.Styling;

/// <summary>One sparkle effect of a makeup category, seen with the camera near or far.</summary>
public sealed class MakeupEffectItem : Behaviour
{
#pragma warning disable IDE1006
    public ZuvoMakeupCategory category;
    public MakeupEffectState state;
    public ParticleSystem? m_Particle;
#pragma warning restore IDE1006

    protected override void Awake() => m_Particle ??= GetComponent<ParticleSystem>();

    public void Play() => m_Particle?.Play();
}

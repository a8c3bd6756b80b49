/*
 * Moves each particle system to a screen point and starts or stops it on request. Awake registers
 * the component in SpaData, and the Show methods share Place, so a system is positioned before it
 * plays.
 */
using System.Numerics;
using Gymnast.Engine;

namespace Gymnast.Salon;

/// <summary>The spa's steam cloud, perfume spray and pimple burst, placed in front of the effects camera.</summary>
public sealed class SpaParticleControl : Behaviour
{
#pragma warning disable IDE1006
    public ParticleSystem? m_pimple, m_Steam, m_Perfume;
    public Camera? m_Camera;
#pragma warning restore IDE1006

    public bool InShowSteam { get; private set; }

    protected override void Awake()
    {
        SpaData.Instance.m_Particle = this;
        m_Camera ??= GetComponent<Camera>() ?? Camera.Main;
    }

    private void Place(ParticleSystem? system, Vector3 screen, float depth)
    {
        if (system is null || m_Camera is null) return;
        // The caller's Z is dropped, and depth takes its place in the conversion to world space.
        system.Transform.Position = m_Camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));
    }

    public void ShowSteam(Vector3 screen)
    {
        Place(m_Steam, screen, 0.4f);
        // Repeated calls keep moving the cloud but start it just once until HideSteam clears the
        // flag.
        if (InShowSteam) return;
        InShowSteam = true;
        m_Steam?.Play();
    }

    public void HideSteam()
    {
        InShowSteam = false;
        m_Steam?.Stop();
    }

    public void ShowPerfume(Vector3 screen)
    {
        Place(m_Perfume, screen, 0.4f);
        if (m_Perfume is { IsPlaying: false }) m_Perfume.Play();
    }

    public void HidePerfume() => m_Perfume?.Stop();

    public void ShowPimple(Vector3 screen)
    {
        Place(m_pimple, screen, 0.5f);
        m_pimple?.Play();
    }
}

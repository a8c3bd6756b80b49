namespace Gymnast.Engine;

/// <summary>Whether live particles move with their object or stay where they were born.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}

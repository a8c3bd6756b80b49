namespace Gymnast.Engine;

/// <summary>What a stop does with the particles already alive.</summary>
public enum ParticleStopBehavior
{
    /// <summary>No new particles; the live ones finish their lives.</summary>
    StopEmitting,
    /// <summary>No new particles and the live ones go at once.</summary>
    StopEmittingAndClear,
}

namespace Gymnast.Core;

/// <summary>Work that must finish before the application's start-up begins; reports once through <see cref="Done"/>.</summary>
public interface IApplicationPreInit : IService
{
    /// <summary>Raised once: true for success, false for failure.</summary>
    event Action<bool> Done;

    /// <summary>Starts the work; returns at once.</summary>
    void Init();
}

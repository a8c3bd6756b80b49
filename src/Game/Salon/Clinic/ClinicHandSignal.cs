using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>Shows or hides the pointing hand on one wound.</summary>
public class ClinicHandSignal : Signal<bool>
{
}

using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>Shows or hides the hints of a tool's spots.</summary>
public class ClinicTipsSignal : Signal<GameClinicItemId, bool>
{
}

using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>A tool reached its spot: she reacts.</summary>
public class ClinicPlayAnim : Signal<GameClinicItemId>
{
}

using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>A tool was picked up (true: she waits in her stand-by) or has moved back (false).</summary>
public class ClinicResetAnim : Signal<bool>
{
}

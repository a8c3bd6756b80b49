using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Every open generic popup is asked to close.</summary>
public class ZuvoRemovePopupSignal : Signal
{
}

using Gymnast.Core.Injection;
using Gymnast.GameFramework;

namespace Gymnast.Shell;

/// <summary>The ranking popup has closed; the house map takes its input back.</summary>
public class RankPopupCloseSignal : Signal
{
}

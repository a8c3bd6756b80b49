using Gymnast.Core.Injection;

namespace Gymnast.Shell;

/// <summary>A star progress bar has reached a new percentage.</summary>
public class ProgressBarSignal : Signal<int>
{
}

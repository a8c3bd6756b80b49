using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Asks the story-dialog manager to close every dialog it shows.</summary>
public class ZuvoCloseAllStoryDialogSignal : Signal
{
}

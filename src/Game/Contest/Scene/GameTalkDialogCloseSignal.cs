using Gymnast.Core.Injection;

namespace Gymnast.Contest;

/// <summary>The referee's talk bubble has closed.</summary>
public sealed class GameTalkDialogCloseSignal : Signal<DanceDialogType> { }

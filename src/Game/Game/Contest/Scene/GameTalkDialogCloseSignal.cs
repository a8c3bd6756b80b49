using Gymnast.Core.Injection;

namespace Gymnast.Game.Contest;

/// <summary>The referee's talk bubble has closed.</summary>
public sealed class GameTalkDialogCloseSignal : Signal<DanceDialogType> { }

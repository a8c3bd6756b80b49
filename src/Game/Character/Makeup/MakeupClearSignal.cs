using Gymnast.Core.Injection;

namespace Gymnast.Character;

/// <summary>The clear button of a makeup category was pressed.</summary>
public sealed class MakeupClearSignal : Signal<ZuvoMakeupCategory>;

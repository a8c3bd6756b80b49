using Gymnast.Core.Injection;

namespace Gymnast.Character;

/// <summary>The player renamed her gymnast; carries the new name, which the maps show.</summary>
public sealed class ShapingNameChangeSignal : Signal<string>;

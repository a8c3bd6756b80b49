using Gymnast.Core.Injection;

namespace Gymnast.Game.Contest;

/// <summary>The player's country has changed.</summary>
public sealed class CountryChangeSignal : Signal { }

using Gymnast.Core.Injection;

namespace Gymnast.Contest;

/// <summary>The player's country has changed.</summary>
public sealed class CountryChangeSignal : Signal { }

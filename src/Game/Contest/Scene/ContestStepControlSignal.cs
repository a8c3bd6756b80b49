using Gymnast.Core.Injection;

namespace Gymnast.Contest;

/// <summary>Moves the contest's step machine to a step; every part of the scene hears it.</summary>
public sealed class ContestStepControlSignal : Signal<ContestStep> { }

using Gymnast.Core.Injection;

namespace Gymnast.Contest;

/// <summary>Ends the softening of the cameras whose render names are in the list.</summary>
public sealed class CancleCameraEffectSignal : Signal<List<string>> { }

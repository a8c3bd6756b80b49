using Gymnast.Core.Injection;

namespace Gymnast.Contest;

/// <summary>Softens the cameras whose render names are in the list.</summary>
public sealed class ShowCameraEffectSignal : Signal<List<string>> { }

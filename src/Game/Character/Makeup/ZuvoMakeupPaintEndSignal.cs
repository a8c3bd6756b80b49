using Gymnast.Core.Injection;

namespace Gymnast.Character;

/// <summary>The finger left the face: the stroke ended.</summary>
public sealed class ZuvoMakeupPaintEndSignal : Signal<ZuvoMakeupCategory>;

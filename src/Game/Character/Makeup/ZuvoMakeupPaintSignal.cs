using System.Numerics;
using Gymnast.Core.Injection;

namespace Gymnast.Character;

/// <summary>The finger paints at a screen position.</summary>
public sealed class ZuvoMakeupPaintSignal : Signal<Vector2, ZuvoMakeupCategory>;

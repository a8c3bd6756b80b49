using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Announces the outcome of opening a mystery box.</summary>
public class MysteryBoxOpenedSignal : Signal<MysteryBoxData>
{
}

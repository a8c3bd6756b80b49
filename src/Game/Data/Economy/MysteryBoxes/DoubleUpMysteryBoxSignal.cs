using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Asks to grant the prizes of an opened mystery box once more.</summary>
public class DoubleUpMysteryBoxSignal : Signal<MysteryBoxData>
{
}

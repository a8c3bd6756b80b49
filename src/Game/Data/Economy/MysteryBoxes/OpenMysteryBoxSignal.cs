using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Asks to open one mystery box, with the box's item configuration.</summary>
public class OpenMysteryBoxSignal : Signal<ItemConfigData>
{
}

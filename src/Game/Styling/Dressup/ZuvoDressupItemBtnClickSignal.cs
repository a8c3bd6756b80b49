using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>A dress-up item was put on or taken off, its dress change loaded.</summary>
public class ZuvoDressupItemBtnClickSignal : Signal<ZuvoDressupItemButton>
{
}

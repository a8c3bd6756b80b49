using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>A face-shaping item was tapped.</summary>
public class ShapingItemClickSignal : Signal<ShapingItemButton>
{
}

using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>A face-shaping tab was tapped.</summary>
public class ShapingCategoryClickSignal : Signal<ShapingCategoryButton>
{
}

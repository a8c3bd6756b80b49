using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>A dress-up tab was chosen.</summary>
public class ZuvoDressupCategoryBtnClickSignal : Signal<ZuvoDressupCategoryButton>
{
}

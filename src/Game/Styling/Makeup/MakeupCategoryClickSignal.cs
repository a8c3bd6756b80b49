using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>A makeup category tab was chosen; the menu sends it for its first tab as it is built.</summary>
public sealed class MakeupCategoryClickSignal : Signal<MakeupCategoryButton>;

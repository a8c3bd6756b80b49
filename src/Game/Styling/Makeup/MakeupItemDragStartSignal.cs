using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>A makeup tool was pulled out of the item menu.</summary>
public sealed class MakeupItemDragStartSignal : Signal<MakeupItemButton>;

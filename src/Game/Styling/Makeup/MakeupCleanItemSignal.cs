using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>The clear tool reached the face zone of its category.</summary>
public sealed class MakeupCleanItemSignal : Signal<MakeupClearTag>;

using Gymnast.Core.Injection;

namespace Gymnast.Styling;

/// <summary>An eyebrow or eye-colour item was tapped.</summary>
public sealed class MakeupItemClickSignal : Signal<MakeupItemButton>;

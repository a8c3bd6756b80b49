using Gymnast.Core.Injection;

namespace Gymnast.Character;

/// <summary>The character asset configuration is ready (true) or cannot be read (false).</summary>
public sealed class ZuvoAssetLoadConfigHolderFinishSignal : Signal<bool>;

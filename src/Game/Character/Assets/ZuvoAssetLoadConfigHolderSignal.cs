using Gymnast.Core.Injection;

namespace Gymnast.Character;

/// <summary>Load the character asset configuration from a root file's resource path ("" for the default).</summary>
public sealed class ZuvoAssetLoadConfigHolderSignal : Signal<string>;

using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Holds a text asset.</summary>
public sealed class ZuvoAssetTextHolder : ZuvoAssetHolder<TextAsset>;

using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Holds a texture.</summary>
public sealed class ZuvoAssetTextureHolder : ZuvoAssetHolder<Texture2D>;

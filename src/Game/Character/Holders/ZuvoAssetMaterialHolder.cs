using Gymnast.Engine;

namespace Gymnast.Character;

/// <summary>Holds a material of a dress model.</summary>
public sealed class ZuvoAssetMaterialHolder : ZuvoAssetHolder<Material>;

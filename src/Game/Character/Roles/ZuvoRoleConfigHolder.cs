namespace Gymnast.Character;

/// <summary>The configuration's file entry of one role file.</summary>
public sealed class ZuvoRoleConfigHolder : ZuvoAssetJsonHolder<ZuvoRoleHolder>;

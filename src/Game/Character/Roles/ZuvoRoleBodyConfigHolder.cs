namespace Gymnast.Character;

/// <summary>The configuration's file entry of one role body file.</summary>
public sealed class ZuvoRoleBodyConfigHolder : ZuvoAssetJsonHolder<ZuvoRoleBodyHolder>;

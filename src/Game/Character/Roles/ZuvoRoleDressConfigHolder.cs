namespace Gymnast.Character;

/// <summary>The configuration's file entry of one role dress file.</summary>
public sealed class ZuvoRoleDressConfigHolder : ZuvoAssetJsonHolder<ZuvoRoleDressHolder>;

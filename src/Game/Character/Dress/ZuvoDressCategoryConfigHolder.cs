namespace Gymnast.Character;

/// <summary>The configuration's file entry of one category file.</summary>
public sealed class ZuvoDressCategoryConfigHolder : ZuvoAssetJsonHolder<ZuvoDressCategoryHolder>;

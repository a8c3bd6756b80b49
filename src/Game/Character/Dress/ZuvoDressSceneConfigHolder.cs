namespace Gymnast.Character;

/// <summary>The configuration's file entry of one dress scene file.</summary>
public sealed class ZuvoDressSceneConfigHolder : ZuvoAssetJsonHolder<ZuvoDressSceneHolder>;

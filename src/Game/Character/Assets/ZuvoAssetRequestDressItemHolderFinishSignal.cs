using Gymnast.Core.Injection;

namespace Gymnast.Character;

/// <summary>The assets of these dress items are loaded for the request of this id.</summary>
public sealed class ZuvoAssetRequestDressItemHolderFinishSignal : Signal<List<ZuvoDressItemHolder>, string>;

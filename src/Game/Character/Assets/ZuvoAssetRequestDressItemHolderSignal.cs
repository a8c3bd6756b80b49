using Gymnast.Core.Injection;

namespace Gymnast.Character;

/// <summary>Load the assets of these dress items for the request of this id.</summary>
public sealed class ZuvoAssetRequestDressItemHolderSignal : Signal<List<ZuvoDressItemHolder>, string>;

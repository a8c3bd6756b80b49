using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>The one road of grants: the elements to credit to the currencies, the inventory or the progress.</summary>
public class CollectGameElementsSignal : Signal<List<GameElementData>>
{
}

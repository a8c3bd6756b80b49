using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Announces a higher rank, with the index of the rank just reached.</summary>
public class RankUpSignal : Signal<int>
{
}

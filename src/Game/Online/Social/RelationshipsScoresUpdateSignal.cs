using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>A score refresh stored friends' scores: the level ids of the stored rows.</summary>
public class RelationshipsScoresUpdateSignal : Signal<ISet<string>>
{
}

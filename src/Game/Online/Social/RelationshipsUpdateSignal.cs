using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>New friend rows were loaded after a sync.</summary>
public class RelationshipsUpdateSignal : Signal
{
}

namespace Gymnast.Online;

/// <summary>The place of turn-based matches, which this game does not play.</summary>
public class TurnedBasedMatchManager
{
}

using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>The game-server client of the live events: the registration carries the player's name, the leaderboards the player's bucket and score.</summary>
public class EventConnectionHandler : ConnectionHandler
{
#pragma warning disable IDE1006
    [Inject] public EventStateModel eventStateModel { get; set; } = null!;
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;
#pragma warning restore IDE1006

    protected override string PlayerName() => socialStateModel?.GetPlayerName() ?? "";

    protected override int EventBucket(string eventId) => eventStateModel?.GetPlayerBucket(eventId) ?? 0;

    protected override int EventScore(string eventId) => eventStateModel?.GetEventScore(eventId) ?? 0;
}

using Gymnast.Core.Injection;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>The three multiplayer choices of the platform's game services: a quick match, inviting friends, waiting for an invitation.</summary>
public class AndroidMultiplayerView : GameView
{
#pragma warning disable IDE1006
    [Inject] public RequestMultiplayerQuickMatchSignal requestQuickMatchSignal { get; set; } = null!;
    [Inject] public RequestMultiplayerInviteSignal requestInviteSignal { get; set; } = null!;
    [Inject] public RequestMultiplayerWaitingRoomSignal requestWaitingRoomSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public void OnQuickMatchClick() => requestQuickMatchSignal.Dispatch();

    public void OnInviteClick() => requestInviteSignal.Dispatch();

    public void OnWaitingForInviteClick() => requestWaitingRoomSignal.Dispatch();
}

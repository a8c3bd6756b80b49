using Gymnast.Core.Injection;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>Asks for a multiplayer match when online; offline it shows the no-connection popup.</summary>
public class MultiplayerButtonView : MainView
{
#pragma warning disable IDE1006
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
    [Inject] public RequestMultiplayerMatchSignal requestMultiplayerMatchSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public void OnClick()
    {
        if (networkCheck.HasInternetConnection()) requestMultiplayerMatchSignal.Dispatch();
        else networkCheck.ShowNoConnectionPopup();
    }
}

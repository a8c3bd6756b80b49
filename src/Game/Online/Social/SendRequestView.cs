using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>
/// The send button of one friend: hidden offline, signed out, for the player themself or without a friend; it
/// shows whether a request of its type is already on its way to the friend, and sends one when none is.
/// </summary>
public class SendRequestView : MainView
{
#pragma warning disable IDE1006
    [Inject] public RequestsManager requestsManager { get; set; } = null!;
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
    [Inject] public ISocialService socialService { get; set; } = null!;

    public Button? sendRequestButton;
    public Sprite? requestSent;
    public Sprite? requestAvailable;
    public AppRequestType requestType;
    public List<string> friendID = new();
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        base.OnRegister();
        if (friendID.Count == 0 || !networkCheck.HasInternetConnection() || !socialService.IsAuthenticated || requestsManager.IsPlayerID(friendID[0]))
        {
            SceneObject.SetActive(false);
            return;
        }
        Show(OnItsWay());
    }

    public override void AddListeners()
    {
        base.AddListeners();
        sendRequestButton?.OnClick.AddListener(OnClick);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        sendRequestButton?.OnClick.RemoveListener(OnClick);
    }

    public void OnClick()
    {
        if (friendID.Count == 0 || OnItsWay()) return;
        requestsManager.SendRequest(friendID, requestType);
        Show(sent: true);
        EngineConsole.Log("<b>RequestManagerView:</b> SendRequest fired!");
    }

    private bool OnItsWay() => requestsManager.IsRequestOnItsWay(friendID[0], requestType);

    private void Show(bool sent)
    {
        if (sendRequestButton is null) return;
        sendRequestButton.Interactable = !sent;
        if (sendRequestButton.GetComponent<Image>() is { } image) image.Sprite = sent ? requestSent : requestAvailable;
    }
}

using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>
/// A button that opens one of the platform's game-services screens: offline it shows the no-connection popup;
/// signed out it starts the sign-in (the screen opens on a later click); signed in it asks for the screen.
/// </summary>
public abstract class GameServicesButtonView : MainView
{
#pragma warning disable IDE1006
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
    [Inject] public ISocialService socialService { get; set; } = null!;
    [Inject] public SoundManager soundManager { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>The platform the click is handled for (the running one, unless a test says otherwise).</summary>
    public RuntimePlatform Platform { get; set; } = Application.Platform;

    protected abstract string ClickLine { get; }

    protected abstract void ShowScreen();

    protected virtual void OnConnected() { }

    protected virtual void OnSignedIn() { }

    public override void AddListeners()
    {
        base.AddListeners();
        GetComponent<Button>()?.OnClick.AddListener(OnClick);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        GetComponent<Button>()?.OnClick.RemoveListener(OnClick);
    }

    public void OnClick()
    {
        EngineConsole.Log(ClickLine);
        if (SoundMapping.Map is { } sounds) soundManager?.PlaySound(sounds.GeneralButtonClick, SoundLayer.Main, isLooping: false);
        if (!networkCheck.HasInternetConnection())
        {
            networkCheck.ShowNoConnectionPopup();
            return;
        }
        OnConnected();
        if (socialService.IsAuthenticated)
        {
            OnSignedIn();
            ShowScreen();
            return;
        }
        socialService.Authenticate();
        if (Platform == RuntimePlatform.IPhonePlayer) networkCheck.ShowNoSocialServicePopup();
    }
}

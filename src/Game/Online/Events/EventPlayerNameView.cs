using Gymnast.Core.Injection;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>The name entry that registers the player for the available event; hidden when there is none.</summary>
public class EventPlayerNameView : MainView
{
    public const int MaxNameLength = 100;

#pragma warning disable IDE1006
    [Inject] public EventSystemService eventSystemService { get; set; } = null!;
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;

    public InputField? nameTextInput;
#pragma warning restore IDE1006

    private EventConfigData? _event;

    public override void OnRegister()
    {
        base.OnRegister();
        _event = eventSystemService.GetAvailableEvents().FirstOrDefault();
        if (_event is null) SceneObject.SetActive(false);
    }

    /// <summary>Online, with a name of 1 to 99 characters that is not a single blank: stores the name and registers.</summary>
    public void OnClick()
    {
        string name = nameTextInput?.Text ?? "";
        if (_event is null || !networkCheck.HasInternetConnection() || name.Length == 0 || name == " " || name.Length >= MaxNameLength) return;
        socialStateModel.SetPlayerName(name);
        eventSystemService.RegisterToEvent(_event.id);
    }
}

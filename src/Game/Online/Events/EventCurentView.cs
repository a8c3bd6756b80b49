using Gymnast.Core.Injection;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>The banner of the event the player takes part in; hidden when the player takes part in none.</summary>
public class EventCurentView : MainView
{
#pragma warning disable IDE1006
    [Inject] public EventSystemService eventSystemService { get; set; } = null!;
    [Inject] public RemoteImageService remoteImageService { get; set; } = null!;

    public RawImage? bannerImage;
    public Text? eventCounter;
#pragma warning restore IDE1006

    private List<EventStateData> _current = new();
    private List<EventConfigData> _available = new();

    public override void OnRegister()
    {
        base.OnRegister();
        _current = eventSystemService.GetCurrentEvents().ToList();
        _available = eventSystemService.GetAvailableEvents();
    }

    protected override void Start()
    {
        base.Start();
        var available = _available.FirstOrDefault();
        if (_current.Count == 0 || available is null || available.assets.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        StartRoutine(EventPictures.Load(remoteImageService.getCachedWWW(available.assets[0].value), bannerImage));
    }

    /// <summary>The current event's levels; starting their play belongs to the game.</summary>
    public IReadOnlyList<string> Go() => _available.FirstOrDefault()?.levels ?? new List<string>();
}

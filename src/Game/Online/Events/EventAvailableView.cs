/*
 * Start picks the first event that EventSystemService offers, and only that one is shown, however
 * many are available. The event's assets come from EventConfigModel by id, and each picture loads
 * in its own routine through EventPictures, so banner and prize appear independently.
 */
using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>The banner and prize picture of the event the player can join; hidden when there is none.</summary>
public class EventAvailableView : MainView
{
#pragma warning disable IDE1006
    [Inject] public EventSystemService eventSystemService { get; set; } = null!;
    [Inject] public EventConfigModel eventConfigModel { get; set; } = null!;
    [Inject] public RemoteImageService remoteImageService { get; set; } = null!;

    public RawImage? bannerImage;
    public RawImage? prizeImage;
    public Text? eventCounter;
#pragma warning restore IDE1006

    public EventConfigData? eventData { get; private set; }

    protected override void Start()
    {
        base.Start();
        eventData = eventSystemService.GetAvailableEvents().FirstOrDefault();
        if (eventData is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        // Position decides the use: the first asset is the banner, the second the prize picture.
        // With one asset the prize widget stays as it was, with none both do.
        var assets = eventConfigModel.GetAssets(eventData.id);
        if (assets.Count > 0) StartRoutine(EventPictures.Load(remoteImageService.LoadRemoteImage(assets[0]), bannerImage));
        if (assets.Count > 1) StartRoutine(EventPictures.Load(remoteImageService.LoadRemoteImage(assets[1]), prizeImage));
    }

    public virtual void RegisterToEvent() { }
}

/*
 * Draws pictures on the map with one routine per picture, each waiting for its image and then
 * handing texture and level to the displayer. OnRegister subscribes to the signals, finds the
 * displayer and draws everything once. Each later relationshipsUpdateSignal draws the friends
 * again but not the player, and OnUnRegister drops the subscriptions.
 */
using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>Shows the player's and the friends' pictures at the map level each has reached, through a displayer on the same object.</summary>
public class SocialMapView : GameView
{
#pragma warning disable IDE1006
    [Inject] public RemoteImageService remoteImageService { get; set; } = null!;
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;
    [Inject] public RelationshipStateModel relationshipStateModel { get; set; } = null!;
    [Inject] public RelationshipsUpdateSignal relationshipsUpdateSignal { get; set; } = null!;
    [Inject] public SocialImageReadySignal socialImageReadySignal { get; set; } = null!;
    [Inject] public ISyncService syncService { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>
    /// Null when no component on the object implements the interface; pictures are then still
    /// requested but not shown.
    /// </summary>
    private IMapImagesDisplayer? _displayer;

    public override void OnRegister()
    {
        base.OnRegister();
        relationshipsUpdateSignal.AddListener(OnRelationshipsUpdated);
        socialImageReadySignal.AddListener(OnSocialImageReady);
        // Looked up before the first drawing, because the picture routines read _displayer once
        // their image has arrived.
        _displayer = SceneObject.GetComponents<Component>().OfType<IMapImagesDisplayer>().FirstOrDefault();
        if (_displayer is null) EngineConsole.Error("Cannot find a behaviour implementing the map images displayer interface");
        ShowImagesOnMap();
    }

    public override void OnUnRegister()
    {
        relationshipsUpdateSignal.RemoveListener(OnRelationshipsUpdated);
        socialImageReadySignal.RemoveListener(OnSocialImageReady);
        base.OnUnRegister();
    }

    public void ShowImagesOnMap()
    {
        // The player's level comes from the sync service, while the friends' levels come from
        // their rows. Without a profile image only the friends are drawn.
        if (socialStateModel.HasProfileImage()) StartRoutine(Picture(socialStateModel.GetProfileImage().value, syncService.GetMaxProgress()));
        ShowFriends();
    }

    private void OnRelationshipsUpdated()
    {
        EngineConsole.Log("MapView.OnRelationshipsUpdated triggered - Attempt to display friends images");
        ShowFriends();
    }

    private void OnSocialImageReady(string _) { }

    private void ShowFriends()
    {
        // GetFriendIds builds a new list, so the routine can walk it even if the model's rows
        // change meanwhile.
        var ids = relationshipStateModel.GetFriendIds();
        EngineConsole.Warning("MapPlayerView: Getting list of friends. Friend count " + relationshipStateModel.GetFriendCount());
        StartRoutine(Friends(ids));
    }

    private IEnumerator Friends(IReadOnlyList<string> ids)
    {
        EngineConsole.Warning("MapPlayerView: Showing image thumbnails of friends per level");
        // The routines are not awaited, so one slow picture does not hold up the others. A friend
        // without a row yields an empty address and level 0, and Picture then stops at once.
        foreach (string id in ids) StartRoutine(Picture(relationshipStateModel.GetFriendImage(id), relationshipStateModel.GetFriendMaxLevel(id)));
        yield return null;
    }

    private IEnumerator Picture(string address, int level)
    {
        if (string.IsNullOrEmpty(address)) yield break;
        var request = remoteImageService.getCachedWWW(address);
        yield return request;
        // A request without a texture is dropped silently, and so is level 0, which a friend
        // without progress has.
        if (request.Texture is { } texture && level > 0) _displayer?.DisplayImageForLevel(level, texture);
    }
}

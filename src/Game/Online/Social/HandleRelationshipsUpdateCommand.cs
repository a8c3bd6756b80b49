/*
 * Walks the friend ids of the relationship model and passes each non-empty picture address to the
 * image service, which reads a fresh cache file or starts a download.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Online;

/// <summary>After new friend rows arrived, starts loading every friend's picture into the picture cache.</summary>
public class HandleRelationshipsUpdateCommand : Command
{
    [Inject] public RelationshipStateModel RelationshipStateModel { get; set; } = null!;

    [Inject] public RemoteImageService RemoteImageService { get; set; } = null!;

    public override void Execute()
    {
        EngineConsole.Log("HandleRelationshipsUpdageCommand.Execute - Updating all images");
        foreach (string id in RelationshipStateModel.GetFriendIds())
        {
            string image = RelationshipStateModel.GetFriendImage(id);
            // An empty address would be refused by the image service and logged as an error.
            if (image.Length == 0) continue;
            EngineConsole.Log("HandleRelationshipsUpdateCommand - Adding image to cache...");
            // The returned request is dropped because only the cache file matters here; downloads
            // run as coroutines, so the loop does not wait for them, and the service logs failures
            // itself.
            RemoteImageService.getCachedWWW(image);
        }
    }
}

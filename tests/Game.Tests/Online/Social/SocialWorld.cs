/*
 * Builds the social layer that the online tests share. Connect opens a database, connects a model
 * sync to the test server, and then binds signals, models and services into the binder that came
 * with that sync. The finished object holds the sync, the database and the binder, and its
 * properties fetch the shared instances from the binder. Callers may add bindings of their own
 * after Connect, as the team tests do.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Online.Social;

/// <summary>A connected model sync with the social layer made over it as the application context makes it.</summary>
internal sealed class SocialWorld
{
    public required ModelSyncService Sync { get; init; }
    public required GameDB Db { get; init; }
    public required InjectionBinder Binder { get; init; }

    /// <summary>
    /// These are resolved on each read and not in Connect, so a test can still add bindings first.
    /// The types are bound as singletons, so repeated reads give the same object that the services
    /// were given.
    /// </summary>
    public SocialStateModel State => Binder.GetInstance<SocialStateModel>();
    public SocialSync SocialSync => Binder.GetInstance<SocialSync>();
    public RequestStateModel Requests => Binder.GetInstance<RequestStateModel>();
    public RequestsManager Manager => Binder.GetInstance<RequestsManager>();
    public RelationshipStateModel Friends => Binder.GetInstance<RelationshipStateModel>();

    /// <summary>A network check that answers as told.</summary>
    public sealed class Online(bool connected) : NetworkCheck
    {
        /// <summary>
        /// Read again on each check, so a test can change the answer after a view has been given
        /// this object.
        /// </summary>
        public bool Connected = connected;

        public override bool HasInternetConnection() => Connected;
    }

    public static SocialWorld Connect(OnlineWorld w)
    {
        var db = w.OpenDb();
        var (sync, binder) = w.MakeSync(db);
        var promise = sync.TryConnectToServer();
        // Both the promise and the loop state must be ready within 10 seconds. A failed connection
        // stops the test here with the world's log, instead of surfacing later as missing social
        // data.
        Assert.True(w.StepUntil(() => promise.IsResolved && sync.SyncState == SyncLoopState.Connected, 10), w.Log);
        // Bound as a value so that services asking for a sync get this connected one.
        binder.Bind<ModelSyncService>().ToValue(sync);
        binder.Bind<SocialImageReadySignal>().ToSingleton();
        binder.Bind<SocialSyncStartedSignal>().ToSingleton();
        binder.Bind<SocialSyncCompletedSignal>().ToSingleton();
        binder.Bind<SocialNetworkServerVerificationCompleteSignal>().ToSingleton();
        foreach (var type in new[]
        {
            typeof(GeneralParameterConfigModel), typeof(RankConfigModel), typeof(ProgressStateModel), typeof(RankUpSignal), typeof(TopScoreSignal),
            typeof(FirstWinInLevelSignal), typeof(SocialProgressUpdatedSignal), typeof(RelationshipStateModel), typeof(RelationshipScoreStateModel),
            typeof(RelationshipsUpdateSignal), typeof(RelationshipsScoresUpdateSignal), typeof(RequestStateModel), typeof(RequestReceivedSignal),
            typeof(PlayerInfoService), typeof(RequestsManager), typeof(SocialStateModel), typeof(SocialSync), typeof(EventSystemService),
            typeof(EventConfigModel), typeof(EventEndedSignal), typeof(EventStateModel), typeof(EventConcludedSignal), typeof(RemoteImageService),
        })
            binder.Bind(type).ToSingleton();
        // Left at the binder's default instead of being made a singleton like the types above.
        binder.Bind<EventConnectionHandler>();
        binder.Bind<NetworkCheck>().ToValue(new Online(true));
        binder.Bind<ISocialNetworkService>().To<NullSocialNetworkProvider>().ToSingleton();
        return new SocialWorld { Sync = sync, Db = db, Binder = binder };
    }
}

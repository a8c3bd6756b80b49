using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Online;

namespace Gymnast.Game.Tests.Data.Models;

/// <summary>An injection binder holding the database and the sync signals, as the application context binds them.</summary>
internal static class ModelHost
{
    public static InjectionBinder Binder(IGameDB db)
    {
        var binder = new InjectionBinder(new CrossContextBridge());
        binder.Bind<IGameDB>().ToValue(db);
        // The clock the application context binds: the current world's.
        binder.Bind<Gymnast.Engine.FrameTime>().ToValue(Gymnast.Engine.World.Current.Time);
        binder.Bind<SyncStatesSignal>().ToSingleton();
        binder.Bind<SyncConfigsSignal>().ToSingleton();
        binder.Bind<SyncSharedStateSignal>().ToSingleton();
        return binder;
    }

    /// <summary>The model as the context makes it: created, injected, initialised.</summary>
    public static T Make<T>(this InjectionBinder binder)
    {
        binder.Bind<T>().ToSingleton();
        return binder.GetInstance<T>();
    }
}

public sealed class ProbeStateModel : StateModel<ProbeState>
{
    public int AfterSyncRuns;

    public ProbeState? Data => _data;

    public override void PerformAfterSync() => AfterSyncRuns++;

    public bool SetScore(int score)
    {
        _data!.score = score;
        return Save();
    }
}

public sealed class ProbeItemModel : ConfigModel<ProbeItem>
{
}

public sealed class ProbeLevelModel : SharedStateModel<ProbeLevel>
{
    public int AfterSyncRuns;

    public int HeldCount => _sharedStateItems.Count;

    public override bool ValidateAfterSync()
    {
        AfterSyncRuns++;
        return true;
    }
}

/*
 * Completes the injection bindings in two passes that must keep their order. The first feeds each
 * entry of the configuration model to the injection binder and logs the entries it rejects. The
 * second goes through a fixed list of service interfaces and binds a null provider to those that
 * still have no binding, so a rejected entry for one of them ends in a do-nothing service instead
 * of an unresolved injection.
 */
using System.Text.Json;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Online;
using Gymnast.Presentation;
using Gymnast.Publishing;

namespace Gymnast.Composition;

/// <summary>Adds the bindings of the framework configuration table, then a do-nothing provider for each interface still unbound.</summary>
public sealed class LoadBindingsCommand : Command
{
    [Inject] public IInjectionBinder InjectionBinder { get; set; } = null!;
    [Inject] public IGameDB GameDB { get; set; } = null!;
    [Inject] public MIRELOConfigModel ConfigModel { get; set; } = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug("LoadBindingsCommand", "Execute");
        foreach (var binding in ConfigModel.GetBindings())
        {
            // The binder takes a JSON array, so each entry is wrapped in an array of its own. With
            // one call per entry, a rejected entry is logged and the loop goes on to the next.
            string json = JsonSerializer.Serialize(new[] { binding });
            try
            {
                InjectionBinder.ConsumeBindings(json);
                EngineConsole.Log("BindingLoading - Successfully binded: " + binding);
            }
            catch (InjectionException)
            {
                EngineConsole.Log("BindingLoading - did not load binding: " + binding);
            }
            catch (BinderException e)
            {
                EngineConsole.Log("BindingLoading - did not load binding: " + binding);
                EngineConsole.Warning(e.ToString());
            }
        }
        // Must follow the loop: Fill tests what is bound at that moment, so running it earlier
        // would put null providers in place before the configured ones arrive.
        Fill<ILocationManager, NullLocations>();
        Fill<IHarbexCoreInitializer, NullHarbexCoreInitializer>();
        Fill<IHarbexCoreServices, NullHarbexCoreServices>();
        Fill<ISocialNetworkService, NullSocialNetworkProvider>();
        Fill<ISocialService, NullSocialProvider>();
        Fill<IRewardedAds, NullRewardedAds>();
        Fill<IBannerAds, NullBannerAds>();
        Fill<IRateUsService, NullRateUsService>();
        Fill<IAppInfo, NullAppInfoService>();
        Fill<IShareService, NullShareServiceProvider>();
        Fill<INotificationService, NullNotificationService>();
        Fill<IAnalyticsService, NullAnalyticsProvider>();
        Fill<ICrashTools, NullHarbexCrashTools>();
    }

    private void Fill<TInterface, TProvider>() where TProvider : TInterface
    {
        // An existing binding wins: if the table bound IBannerAds, this returns and NullBannerAds
        // is never bound.
        if (InjectionBinder.GetBinding<TInterface>() is not null) return;
        EngineConsole.Log($"LoadBindingsCommand - no provider for {typeof(TInterface).Name} loaded from mirelo_config json bindings, loading null provider {typeof(TProvider).Name}");
        InjectionBinder.Bind<TInterface>().To<TProvider>().ToSingleton().CrossContext();
    }
}

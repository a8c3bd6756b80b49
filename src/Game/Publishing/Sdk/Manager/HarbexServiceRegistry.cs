namespace Gymnast.Publishing;

/// <summary>The SDK services this build provides, by class name, each made from the manager.</summary>
public static class HarbexServiceRegistry
{
    public const string Namespace = "Orvane.Plugins.HARBEX.";

    private static readonly Dictionary<string, Func<IHarbexServiceManager, IHarbexService>> s_factories = new(StringComparer.Ordinal)
    {
        [Namespace + "HarbexLocationManagerService"] = m => new HarbexLocationManagerService(m),
        [Namespace + "HarbexRewardedAds"] = m => new HarbexRewardedAds(m),
        [Namespace + "HarbexAnalyticsService"] = m => new HarbexAnalyticsService(m),
        [Namespace + "HarbexRateUsService"] = m => new HarbexRateUsService(m),
        [Namespace + "HarbexSocialService"] = m => new HarbexSocialService(m),
        [Namespace + "HarbexAppsFlyerService"] = m => new HarbexAppsFlyerService(m),
        [Namespace + "HarbexConsent"] = m => new HarbexConsent(m),
        [Namespace + "HarbexAudience"] = m => new HarbexAudience(m),
        [Namespace + "HarbexExternalConfiguration"] = m => new HarbexExternalConfiguration(m),
        [Namespace + "HarbexCrashToolService"] = m => new HarbexCrashToolService(m),
        [Namespace + "HarbexAppLifeCycleManager"] = m => new HarbexAppLifeCycleManager(m),
    };

    /// <summary>A new service of the class name, or null when this build has no such class.</summary>
    public static IHarbexService? Create(string fullName, IHarbexServiceManager manager)
        => s_factories.TryGetValue(fullName, out var make) ? make(manager) : null;
}

namespace Gymnast.Publishing;

/// <summary>
/// A named moment of the game at which the publishing SDK may show something. One object per name: names met in
/// SDK callbacks become registered locations too, so locations compare by identity.
/// </summary>
public sealed class ApplicationLocation
{
    private static readonly object s_lock = new();
    private static readonly Dictionary<string, ApplicationLocation> s_registry = new(StringComparer.Ordinal);
    private static readonly List<ApplicationLocation> s_events = new();

    public static readonly ApplicationLocation AppLoaded = NameToEvent("sessionStart");
    public static readonly ApplicationLocation MoreApps = NameToEvent("moreApps");
    public static readonly ApplicationLocation MoreAppsInSeries = NameToEvent("MoreAppsInSeries");
    public static readonly ApplicationLocation Terminated = NameToEvent("SessionEnded");
    public static readonly ApplicationLocation SceneStart = NameToEvent("SceneStart");
    public static readonly ApplicationLocation SceneEnd = NameToEvent("SceneEnd");
    public static readonly ApplicationLocation FocusGained = NameToEvent("FocusGained");
    public static readonly ApplicationLocation FocusLost = NameToEvent("FocusLost");
    public static readonly ApplicationLocation GameOver = NameToEvent("GameOver");
    public static readonly ApplicationLocation LevelStart = NameToEvent("LevelStart");
    public static readonly ApplicationLocation LevelEnd = NameToEvent("LevelEnd");
    public static readonly ApplicationLocation GameStart = NameToEvent("GameStart");
    public static readonly ApplicationLocation RewardedAds = NameToEvent("RewardedAds");
    public static readonly ApplicationLocation Interstitial = NameToEvent("interstitial");
    public static readonly ApplicationLocation BannerAds = NameToEvent("BannerAds");
    public static readonly ApplicationLocation SceneTransitions = NameToEvent("sceneTransitions");

    private readonly string _name;

    private ApplicationLocation(string name) => _name = name;

    /// <summary>The location's name, as the SDK knows it.</summary>
    public string Name => _name;

    /// <summary>Every registered location, in registration order.</summary>
    public static IReadOnlyList<ApplicationLocation> Events
    {
        get { lock (s_lock) return s_events.ToArray(); }
    }

    /// <summary>The registered location of that name, registering a new one when there is none.</summary>
    public static ApplicationLocation NameToEvent(string name)
    {
        lock (s_lock)
        {
            if (s_registry.TryGetValue(name, out var known)) return known;
            var made = new ApplicationLocation(name);
            s_registry[name] = made;
            s_events.Add(made);
            return made;
        }
    }

    public override string ToString() => _name;
}
